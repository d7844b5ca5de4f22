using Engine.Rendering;

/// <summary>The shaders of the shader bundle, once <see cref="CommonResMgr"/> has loaded it.</summary>
public sealed class ShaderLib : SingleBehavior<ShaderLib>, IShaderLib
{
    public Dictionary<string, Shader> ShaderDic { get; set; } = [];

    public static Shader? Find(string shaderName) => Instance?.GetShader(shaderName);

    public void AddShader(string shaderName, Shader shader) => ShaderDic[shaderName] = shader;

    public Shader? GetShader(string shaderName) => ShaderDic.GetValueOrDefault(shaderName);

    protected override void OnInit() => ShaderDic = [];
}
