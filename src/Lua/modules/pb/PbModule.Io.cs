using System.Text;

namespace Lua.Modules;

// The module pb.io: whole files and the standard streams, as bytes. Files lie in the file root, which names resolve in.
public sealed partial class PbModule
{
    private int OpenIo(LuaStack stack)
    {
        stack.PushFunctions(("read", ReadIo), ("write", WriteIo), ("dump", DumpIo));
        return 1;
    }

    // Each returns true, or nil and the reason.
    private int ReadIo(LuaStack stack)
    {
        try
        {
            if (stack.IsNil(1))
            {
                using var input = Console.OpenStandardInput();
                stack.Push(ReadAll(input, "stdin"));
            }
            else stack.Push(ReadFile(stack.ExpectText(1)));
            return 1;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return Return(stack, null, Reason(stack.IsNil(1) ? "stdin" : stack.ToText(1)!, problem));
        }
    }

    private int WriteIo(LuaStack stack)
    {
        try
        {
            using var output = Console.OpenStandardOutput();
            WriteParts(stack, 1, output);
            return Return(stack, true);
        }
        catch (IOException problem) { return Return(stack, null, Reason("stdout", problem)); }
    }

    private int DumpIo(LuaStack stack)
    {
        try
        {
            string path = fileRoot.Resolve(stack.ExpectText(1));
            using var output = new MemoryStream();
            WriteParts(stack, 2, output);
            File.WriteAllBytes(path, output.ToArray());
            return Return(stack, true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return Return(stack, null, Reason(stack.ToText(1)!, problem));
        }
    }

    // Worded as Lua's io library words the system's errors, by the name the script gave: the system's own text would name
    // the machine's folders.
    private string Reason(string name, Exception problem) => problem switch
    {
        FileRefusedException => problem.Message,
        FileNotFoundException or DirectoryNotFoundException => $"{name}: No such file or directory",
        UnauthorizedAccessException when name != "stdin" && name != "stdout" && Directory.Exists(fileRoot.Resolve(name)) =>
            $"{name}: Is a directory",
        UnauthorizedAccessException => $"{name}: Permission denied",
        _ => $"{name}: Input/output error",
    };

    // A number is written as Lua's io.write writes it: an integer in decimal, a float with 14 significant digits.
    private static void WriteParts(LuaStack stack, int first, Stream output)
    {
        for (int index = first; index <= stack.Top; index++)
        {
            if (stack.IsInteger(index)) output.Write(Encoding.UTF8.GetBytes(stack.ToText(index)!));
            else if (stack.IsNumber(index)) output.Write(Encoding.UTF8.GetBytes(FloatText(stack.ToNumber(index))));
            else output.Write(DataOf(stack, index, "write"));
        }
    }

    private static string FloatText(double number)
    {
        if (double.IsNaN(number)) return double.IsNegative(number) ? "-nan" : "nan";
        if (double.IsInfinity(number)) return number > 0 ? "inf" : "-inf";
        string text = number.ToString("G14", System.Globalization.CultureInfo.InvariantCulture);
        int exponent = text.IndexOf('E');
        return exponent < 0 ? text : $"{text[..exponent]}e{text[exponent + 1]}{text[(exponent + 2)..].PadLeft(2, '0')}";
    }

    /// <summary>A whole file in the file root.</summary>
    /// <exception cref="IOException">It cannot be read, or lies outside the root.</exception>
    private byte[] ReadFile(string name)
    {
        using var input = File.OpenRead(fileRoot.Resolve(name));
        return ReadAll(input, name);
    }

    private static byte[] ReadAll(Stream input, string name)
    {
        using var copy = new MemoryStream();
        var part = new byte[81920];
        for (int read; (read = input.Read(part)) > 0;)
        {
            if (copy.Length + read > FileRoot.MaxReadBytes)
                throw new FileRefusedException($"{name}: more than {FileRoot.MaxReadBytes >> 20} MiB to read");
            copy.Write(part, 0, read);
        }
        return copy.ToArray();
    }

    /// <summary>For the compiler's imports: a file's text, or null when it cannot be had.</summary>
    private string? TryReadText(string name)
    {
        try { return Encoding.UTF8.GetString(ReadFile(name)); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
