using System.Globalization;

namespace Game;

/// <summary>Reports events of play to the analytics service.</summary>
public sealed class UMengHelper : Singleton<UMengHelper>
{
    /// <summary>The one instance.</summary>
    public static UMengHelper theInstance => Instance;

    private static IAnalyticsService? Service => OutsideServices.Analytics;

    /// <summary>Starts the service, without its own log.</summary>
    public void Init()
    {
        Service?.Start();
        Service?.SetLogEnabled(false);
    }

    /// <summary>Reports an event, with its label unless that is empty.</summary>
    public void Event(string eventId, string? label = null)
    {
        if (string.IsNullOrEmpty(label)) Service?.Send(eventId);
        else Service?.Send(eventId, label);
    }

    /// <summary>Reports an event with attributes: the keys and values of a table, as text.</summary>
    public void EventByAtt(string eventId, LuaTable attributes)
    {
        Dictionary<string, string> texts = [];
        foreach (var (key, value) in attributes.Pairs<object, object>()) texts[TextOf(key)] = TextOf(value);
        Service?.Send(eventId, texts);
    }

    /// <summary>Does nothing: the service lasts as long as the process.</summary>
    public void Release() { }

    private static string TextOf(object? value) =>
        value is bool flag ? (flag ? "true" : "false") : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
