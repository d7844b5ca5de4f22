/*
 * Fills a GraphicsInfo from the driver's strings, version, limits and extensions, keeping nothing
 * between calls. Read needs a current context, and gets the memory size from ReadMemory.
 */
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Asks the driver what it is and what it can do.</summary>
internal static class GlFacts
{
    // Both answer in kilobytes; the first with the whole memory, the second with what is free.
    private static readonly (string Extension, int Query)[] memoryQueries =
        [("GL_NVX_gpu_memory_info", 0x9047), ("GL_ATI_meminfo", 0x87FC)];

    /// <summary>
    /// Matched anywhere in the renderer's name, in any case; a match also turns IsMultiThreaded
    /// off.
    /// </summary>
    private static readonly string[] softwareNames =
        ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    public static GraphicsInfo Read(GL gl)
    {
        string name = gl.GetStringS(StringName.Renderer) ?? "";
        // Major times ten plus minor, so 4.3 gives 43 for the comparisons below.
        int version = gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion);
        bool isSoftware = softwareNames.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        return new()
        {
            Api = GraphicsApi.OpenGL,
            Name = name,
            Vendor = gl.GetStringS(StringName.Vendor) ?? "",
            Version = gl.GetStringS(StringName.Version) ?? "",
            IsSoftware = isSoftware,
            MemoryMegabytes = ReadMemory(gl),
            ShaderLevel = version >= 40 || gl.IsExtensionPresent("GL_ARB_gpu_shader5") ? 50 : 40,
            MaxTextureSize = gl.GetInteger(GetPName.MaxTextureSize),
            IsMultiThreaded = !isSoftware,
            SupportsComputeShaders = version >= 43 || gl.IsExtensionPresent("GL_ARB_compute_shader"),
            SupportsImageEffects = true,
            SupportsShadows = true,
        };
    }

    private static int ReadMemory(GL gl)
    {
        // Holds four because a GL_ATI_meminfo query writes four integers; only the first is used.
        Span<int> answer = stackalloc int[4];
        // The second extension is asked only while the first has given nothing above zero.
        foreach (var (extension, query) in memoryQueries)
            if (answer[0] <= 0 && gl.IsExtensionPresent(extension)) gl.GetInteger((GLEnum)query, answer);
        // Whole megabytes, rounded down: 8388608 gives 8192, and no answer gives 0.
        return int.Max(answer[0], 0) / 1024;
    }
}
