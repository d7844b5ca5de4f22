/*
 * Rates the device by averaging its graphics, processor and memory ratios to the reference, then
 * cutting the score by a penalty for each missing feature. CalculateHardwareScore must run before
 * score or scoreLev is read, as GameSetting does when it picks a default preset. The iOS and PC
 * methods set scoreLev alone and leave score as it was, so whichever method ran last decides the
 * level.
 */
using System.Globalization;
using Engine.Platform;

namespace FrameWork;

/// <summary>Scores this device against a reference phone, for the choice of a first graphics preset.</summary>
public sealed partial class HardwareInfo : Singleton<HardwareInfo>
{
    private const int HighestLowScore = 84, HighestMidScore = 150, LeastMemory = 3000, ShaderLevelSlack = 5;

    /// <summary>The last score; the reference device has 100.</summary>
    public int score;

    /// <summary>The level of the last score.</summary>
    public EScore scoreLev;

    /// <summary>This device's figures, read at the first scoring.</summary>
    public SimpleHardWareInfo? userConfig;

    /// <summary>
    /// Created with the defaults at the first scoring if still null; weights assigned before that
    /// are used instead.
    /// </summary>
    public HardwareComparsionWeights? comparisonWeights;

    /// <summary>The levels of a score.</summary>
    public enum EScore { LOW = 0, MID = 1, HIGH = 2 }

    /// <summary>Works out score and scoreLev.</summary>
    public void CalculateHardwareScore()
    {
        // The figures are kept after the first call, so later calls score the same ones unless
        // userConfig is replaced or set to null.
        var (user, reference) = (userConfig ??= SimpleHardWareInfo.OfThisDevice(), SimpleHardWareInfo.Reference);
        var weights = comparisonWeights ??= new();
        float memory = (float)user.systemMemory / reference.systemMemory;
        // The reference itself gets (1 + 1 + 1) / 3 = 1, a score of 100, which is MID.
        float rating = (GraphicsFactor(user, reference, weights) + ProcessorFactor(user, reference, weights) + memory) / 3f;

        if (!user.supportsShadows) rating *= 1f - weights.shadowPenalty;
        if (!user.supportsComputeShaders) rating *= 1f - weights.computePenalty;
        if (!user.supportsImageEffects) rating *= 1f - weights.imageEffectPenalty;
        // The cast drops the fraction, so 84.9 becomes 84 and is still LOW.
        score = (int)(rating * 100f);

        // These limits override the score without changing it: shader level 45 passes and 44 does
        // not.
        bool isForcedLow = reference.gpuShaderLevel - user.gpuShaderLevel > ShaderLevelSlack || user.systemMemory < LeastMemory
            || !user.supportsComputeShaders || !user.supportsImageEffects;
        scoreLev = isForcedLow || score <= HighestLowScore ? EScore.LOW : score <= HighestMidScore ? EScore.MID : EScore.HIGH;
    }

    /// <summary>Sets the level from a model name such as "iPhone9,1" or "iPad6,11".</summary>
    public void CalculateIosScore()
    {
        string model = Application.Device.Model;
        scoreLev = EScore.LOW;
        if (model.StartsWith("iPhone", StringComparison.Ordinal))
        {
            var (major, minor) = GetDeviceNum(model, "iPhone");
            scoreLev = major switch { < 7 => EScore.LOW, 7 => EScore.MID, _ => EScore.HIGH };
            EngineLog.Trace($"iphone {major}.{minor},{scoreLev}");
        }
        else if (model.StartsWith("iPad", StringComparison.Ordinal))
        {
            scoreLev = GetDeviceNum(model, "iPad").Major switch { > 6 => EScore.HIGH, 5 or 6 => EScore.MID, _ => EScore.LOW };
        }
    }

    public void CalcaulatePcScore() => scoreLev = EScore.MID;

    private static (int Major, int Minor) GetDeviceNum(string model, string prefix)
    {
        // "iPad6,11" gives (6, 11); a model without a comma gives (0, 0), which both callers rate
        // LOW.
        return model[prefix.Length..].Split(',') is [var major, var minor, ..] ? (Number(major), Number(minor)) : (0, 0);

        static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : 0;
    }

    private static float GraphicsFactor(SimpleHardWareInfo user, SimpleHardWareInfo reference, HardwareComparsionWeights weights)
    {
        // The ratios are multiplied, so twice the memory alone doubles the factor, and one weak
        // figure pulls down the whole.
        float factor = (float)user.gpuMemory / reference.gpuMemory;
        factor *= (float)user.gpuShaderLevel / reference.gpuShaderLevel;
        factor *= (float)user.maxTextureSize / reference.maxTextureSize;
        return user.gpuMultiThread ? factor : factor * (1f - weights.gpuMultithreadPenalty);
    }

    private static float ProcessorFactor(SimpleHardWareInfo user, SimpleHardWareInfo reference, HardwareComparsionWeights weights)
    {
        // True when the cores count: 2 of them halve the factor, while 8 exceed the default limit
        // and rate 1, not 2.
        bool coresCount = user.processorCount <= weights.ignoreCoresAbove;
        float cores = coresCount ? (float)user.processorCount / reference.processorCount : 1f;
        return cores * ((float)user.processorFrequency / reference.processorFrequency);
    }

    /// <summary>Each penalty is the share of a score that a missing feature costs.</summary>
    public sealed class HardwareComparsionWeights
    {
        public int ignoreCoresAbove = 4;
        public float gpuMultithreadPenalty = 0.5f, computePenalty = 0.5f, imageEffectPenalty = 0.25f, shadowPenalty = 0.9f;
    }
}
