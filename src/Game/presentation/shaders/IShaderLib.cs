using Engine.Rendering;

/// <summary>A table of shaders by name.</summary>
public interface IShaderLib
{
    Dictionary<string, Shader> ShaderDic { get; set; }

    /// <summary>Replaces an earlier shader of that name.</summary>
    void AddShader(string shaderName, Shader shader);

    Shader? GetShader(string shaderName);
}
