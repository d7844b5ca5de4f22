using System.Globalization;

namespace Game;

/// <summary>Hands the objects that content has named to the scripts, so that a script finds its widgets by key.</summary>
public sealed partial class LuaInjector : Component
{
    /// <summary>One named object.</summary>
    [Authored]
    public sealed class Injection
    {
        /// <summary>Where it goes: "name", a path "a.b.name", or "list#3" for an index of an existing table.</summary>
        public string key = "";

        /// <summary>The scene object, component or asset that the scripts receive.</summary>
        public EngineObject? value;

        /// <summary>The full name of the value's type, for information.</summary>
        public string typeName = "";

        /// <summary>Says that the value is a component. Either way, scripts see a value as the class that it is.</summary>
        public bool asComponent;

        /// <summary>Writes this record into a table.</summary>
        public void Inject(LuaTable table)
        {
            if (key.Contains('.')) table.SetPath(key, value);
            else if (key.Split('#') is [var list, var index, ..]) InjectItem(table, list, index);
            else InjectField(table);
        }

        private void InjectItem(LuaTable table, string listName, string index)
        {
            var list = table.Get<LuaTable>(listName)
                ?? throw new InvalidOperationException(
                    $"The key '{key}' needs a table '{listName}'. Make it before calling Inject.");
            list.Set(int.Parse(index, CultureInfo.InvariantCulture), value);
        }

        private void InjectField(LuaTable table)
        {
            try { table.Set(key, value); }
            catch (LuaException) { EngineLog.Error(value?.ToString() ?? "Null"); }
        }
    }

    /// <summary>The records, in the order in which they are written.</summary>
    public Injection[] injections = [];

    /// <summary>Writes every record into a table.</summary>
    public void Inject(LuaTable table)
    {
        foreach (var injection in injections) injection.Inject(table);
    }
}
