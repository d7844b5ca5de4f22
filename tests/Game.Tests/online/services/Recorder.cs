using System.Reflection;

namespace Game.Tests;

/// <summary>An outside service that writes down what it is told, and answers what the test has set.</summary>
public class Recorder : DispatchProxy
{
    private readonly List<string> calls = [];
    private readonly Dictionary<string, object?[]> arguments = [];

    /// <summary>What each property or method answers, by its name.</summary>
    public Dictionary<string, object?> Answers { get; } = [];

    public static T For<T>(out Recorder recorder)
    {
        var service = Create<T, Recorder>();
        recorder = (Recorder)(object)service!;
        return service;
    }

    /// <summary>The calls since the last time, without their callbacks and without the reads of properties.</summary>
    public string TakeCalls()
    {
        string text = string.Join("; ", calls);
        calls.Clear();
        return text;
    }

    /// <summary>The argument of a type that a method was last called with.</summary>
    public T Last<T>(string method) => arguments[method].OfType<T>().Single();

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        string name = method!.Name;
        arguments[name] = args!;
        if (!name.StartsWith("get_"))
            calls.Add(string.Join(' ', [name, .. args!.Where(arg => arg is not Delegate).Select(TextOf)]));
        return Answers.GetValueOrDefault(name.Replace("get_", ""), method.ReturnType == typeof(bool) ? false : null);
    }

    private static string? TextOf(object? argument) => argument switch
    {
        IReadOnlyDictionary<string, string> map => string.Join(',', map.Select(pair => $"{pair.Key}={pair.Value}").Order()),
        IEnumerable<string> texts => string.Join(',', texts),
        AttributionConfig c =>
            $"{c.appToken} {c.environment} {c.allowSuppressLogLevel} {c.logLevel} {c.sendInBackground} {c.eventBuffering}",
        AttributionEvent tracked => tracked.eventToken,
        _ => argument?.ToString(),
    };
}
