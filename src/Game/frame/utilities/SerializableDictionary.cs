using System.Globalization;
using System.Text;

namespace FrameWork;

/// <summary>A dictionary that content can author, as two parallel lists named "_keys" and "_values".</summary>
[Authored]
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IAuthoredHooks where TKey : notnull
{
    [Authored] protected List<TKey> _keys = [];
    [Authored] protected List<TValue> _values = [];

    public List<TKey> _Keys => _keys;

    public List<TValue> _Values => _values;

    public void OnBeforeSerialize()
    {
        _keys.Clear();
        _values.Clear();
        _keys.AddRange(Keys);
        _values.AddRange(Values);
    }

    /// <summary>
    /// Surplus entries of the longer list are ignored. A key that repeats throws, and the entries before it stay.
    /// </summary>
    public void OnAfterDeserialize()
    {
        Clear();
        foreach (var (key, value) in _keys.Zip(_values)) Add(key, value);
    }

    public override string ToString()
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"count:{Count}\n");
        foreach (var (key, value) in this) text.Append(CultureInfo.InvariantCulture, $"{key}:{value}\n");
        return text.ToString();
    }
}
