using System.Text.Json;
using FrameWork.BaseUtil;

namespace Packer;

/// <summary>"config": where updates come from and which version the content has, as scrambled JSON.</summary>
internal sealed class ConfigStep : IPackStep
{
    public void Run(PackContext pack)
    {
        pack.Config.TryAdd("version", pack.Settings.Version);
        using var json = new MemoryStream(JsonSerializer.SerializeToUtf8Bytes(pack.Config));
        pack.Write(FrameWork.UpdateConfig.FileName, FileUtility.FileEncrypt(json, zip: false).ToArray());
    }
}
