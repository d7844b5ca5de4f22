namespace FrameWork.BehaviorTree;

/// <summary>The blackboard of a tree: named slots that hold a value of any type. A slot's id is its position.</summary>
public sealed class BTDatabase : Component
{
    private readonly List<object?> database = [];
    private readonly List<string> dataNames = [];

    /// <summary>Makes an empty slot when the name is new.</summary>
    public int GetDataId(string dataName)
    {
        if (IndexOfDataId(dataName) is >= 0 and var id) return id;
        dataNames.Add(dataName);
        database.Add(null);
        return dataNames.Count - 1;
    }

    /// <returns>-1 when the name has no slot.</returns>
    public int IndexOfDataId(string dataName) => dataNames.IndexOf(dataName);

    public bool ContainsData(string dataName) => dataNames.Contains(dataName);

    public void SetData<T>(int dataId, T data) => database[dataId] = data;

    public void SetData<T>(string dataName, T data) => SetData(GetDataId(dataName), data);

    /// <exception cref="InvalidCastException">The slot holds another type.</exception>
    public T? GetData<T>(int dataId) => database[dataId] is { } value ? (T)value : default;

    /// <inheritdoc cref="GetData{T}(int)"/>
    public T? GetData<T>(string dataName)
    {
        if (IndexOfDataId(dataName) is >= 0 and var id) return GetData<T>(id);
        EngineLog.Error($"Database: Data for {dataName} does not exist!");
        return default;
    }

    public void Clear()
    {
        database.Clear();
        dataNames.Clear();
    }
}
