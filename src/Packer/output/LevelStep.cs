using System.Text;
using LevelEditor;

namespace Packer;

/// <summary>Exports each level's data as a data module: levels/one.json is <c>require "levels/one"</c>.</summary>
internal sealed class LevelStep : IPackStep
{
    public void Run(PackContext pack)
    {
        foreach (var (path, assets) in pack.Library.Imported)
        {
            if (assets is [LevelData level, ..])
                ScriptStep.WriteDataModule(pack, path, path, Encoding.UTF8.GetBytes(LuaExporter.ToLuaTable(level)));
        }
    }
}
