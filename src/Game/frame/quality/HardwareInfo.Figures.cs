using Engine.Platform;
using Engine.Rendering;

namespace FrameWork;

public sealed partial class HardwareInfo
{
    /// <summary>The figures of one device. Memory is in megabytes and frequency in megahertz.</summary>
    public sealed record SimpleHardWareInfo
    {
        public GraphicsApi gpuDeviceType;
        public int gpuMemory = -1, gpuShaderLevel = -1, maxTextureSize = -1;
        public bool gpuMultiThread, supportsComputeShaders, supportsImageEffects, supportsShadows;
        public string cpuType = "";
        public int systemMemory = -1, processorCount = -1, processorFrequency = -1;

        /// <summary>The device that scores 100.</summary>
        public static SimpleHardWareInfo Reference => new()
        {
            gpuMemory = 1024, gpuMultiThread = true, gpuShaderLevel = 50, maxTextureSize = 16384,
            systemMemory = 3072, processorCount = 4, processorFrequency = 2048,
            supportsComputeShaders = true, supportsImageEffects = true, supportsShadows = true,
        };

        public static SimpleHardWareInfo OfThisDevice() => Of(Application.Device, Graphics.Info);

        /// <summary>What cannot be measured counts as the reference's, so that it neither helps nor harms.</summary>
        public static SimpleHardWareInfo Of(IDevice device, GraphicsInfo graphics)
        {
            var figures = Reference;
            figures.cpuType = device.ProcessorName;
            Measure(ref figures.systemMemory, device.MemoryMegabytes);
            Measure(ref figures.processorCount, device.ProcessorCount);
            Measure(ref figures.processorFrequency, device.ProcessorMegahertz);
            if (graphics.Api != GraphicsApi.None) figures.ReadGraphics(graphics, device.Platform);
            if (graphics.IsSoftware) figures.AllowForSoftwareDrawing();
            return figures;
        }

        private static void Measure(ref int figure, int measured) => figure = measured > 0 ? measured : figure;

        private void ReadGraphics(GraphicsInfo graphics, PlatformKind platform)
        {
            (gpuDeviceType, gpuMultiThread) = (graphics.Api, graphics.IsMultiThreaded);
            Measure(ref gpuMemory, graphics.MemoryMegabytes);
            Measure(ref gpuShaderLevel, graphics.ShaderLevel);
            Measure(ref maxTextureSize, graphics.MaxTextureSize);
            (supportsImageEffects, supportsShadows) = (graphics.SupportsImageEffects, graphics.SupportsShadows);

            // OpenGL on macOS is older than compute shaders, whatever the card can do.
            supportsComputeShaders = graphics.SupportsComputeShaders || platform == PlatformKind.MacOS;
        }

        // Spare memory makes it no faster, and spare cores are its only graphics threads.
        private void AllowForSoftwareDrawing()
        {
            var reference = Reference;
            gpuMemory = int.Min(gpuMemory, reference.gpuMemory);
            maxTextureSize = int.Min(maxTextureSize, reference.maxTextureSize);
            systemMemory = int.Min(systemMemory, reference.systemMemory);
            gpuMultiThread = processorCount > reference.processorCount;
        }
    }
}
