/*
 * Supplies the types that the binding tests reach from Lua scripts, for example as T.Dog() or
 * T.Calls.Apply. The assembly attributes name the types to bind; Secret is held back there by
 * name, Hidden by an attribute on the member itself. Shared, Animal and Dog give inheritance,
 * overriding and overloads across a class and its base, while the static methods of Calls cover
 * kinds of arguments and results, often answering with text that a test can compare.
 */
using Lua;
using Lua.Tests;

[assembly: Bind(typeof(Dog), Except = ["Secret"])]
[assembly: Bind(typeof(Animal))]
[assembly: Bind(typeof(Dog.Collar))]
[assembly: Bind(typeof(Counter))]
[assembly: Bind(typeof(Mood))]
[assembly: Bind(typeof(Calls))]

namespace Lua.Tests;

public enum Mood { Calm = 1, Wild = 4 }

public record struct Tint(float R, float A = 1f);

public delegate bool Splitter(string text, out int length);

public abstract class Shared<T> where T : new()
{
    /// <summary>
    /// Animal derives from Shared&lt;Dog&gt; and Dog from Animal, so both inherit this one static,
    /// and it holds a Dog.
    /// </summary>
    public static T Instance { get; } = new();
}

public class Animal : Shared<Dog>
{
    public const int Legs = 4;

    public string name = "";
    public Action<string, bool>? onCall;

    public event Action<int>? Barked;

    public static int Census { get; set; }

    public int Age { get; private set; } = 3;

    public virtual string Speak() => "...";

    public string Greet() => "hello";

    public void Bark() => Barked?.Invoke(1);
}

public class Dog : Animal
{
    public sealed class Collar;

    public Dog() { }

    /// <summary>
    /// The parameter hides the field, so a plain name here would assign the parameter to itself.
    /// </summary>
    public Dog(string name, Mood mood = Mood.Calm) => (this.name, Mood) = (name, mood);

    public Mood Mood { get; set; }

    public int Secret => 1;

    [NotBound] public int Hidden => 1;

    public string this[int trick] => $"trick {trick}";

    public override string Speak() => "woof";

    public string Greet(string whom) => "hello " + whom;
}

public struct Counter
{
    public int Value { get; private set; }

    public void Increase() => Value++;
}

public static class Calls
{
    private sealed class Puppy : Dog;

    public static string Plain(bool flag, int whole, uint colour, float number, string? text, Animal? animal) =>
        FormattableString.Invariant($"{flag} {whole} {colour:X} {number} {text ?? "null"} {animal?.Speak() ?? "null"}");

    public static string Defaults(string? text, bool flag = true, Action? done = null) => $"{text} {flag} {done is null}";

    public static string Pick(float number) => "float";

    public static string Pick(int number) => "int";

    public static string Pick(object? anything) => "object";

    public static string Pick(string? text) => "text";

    public static string Pick(Dog? dog) => "dog";

    /// <summary>
    /// The tuple on the right is complete before the first assignment, so text + "!" reads what the
    /// caller passed in: with "a" the results are true, 1, "a!" and (2, 3).
    /// </summary>
    public static bool Results(out int first, ref string text, out Vector2 point)
    {
        (first, text, point) = (1, text + "!", new(2, 3));
        return true;
    }

    public static string Rest(int first, params string[] rest) => $"{first}:{string.Join('+', rest)}";

    public static Tint Echo(Tint tint) => tint;

    public static List<Vector3[]> Nested(List<Vector3[]> lists) => lists;

    public static Dictionary<string, int?> Map(Dictionary<string, int?> map) => map;

    public static byte[] Reverse(byte[] bytes) => [.. Enumerable.Reverse(bytes)];

    public static string NameOf(Type type) => type.Name;

    /// <summary>
    /// Puppy is private and has no Bind attribute, and the static type says no more than object, so
    /// the nearest bound type of the result is Dog.
    /// </summary>
    public static object Unlisted() => new Puppy();

    /// <summary>
    /// The holes are evaluated from left to right, so splitter has set length before the second
    /// hole reads it.
    /// </summary>
    public static string Split(Splitter splitter) => $"{splitter("abc", out int length)} {length}";

    public static int Apply(Func<int, int> function, int value) => function(value);

    public static void Fill(LuaTable table) => table.SetPath("a.b", 5);

    public static void Throw() => throw new InvalidOperationException("broken");
}
