/*
 * Checks that a layer is found only by a name of the same case, and that an empty name gives -1
 * although all layers but one bear it.
 */
namespace Engine.Tests;

public sealed class LayersTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Water", 4)]
    [InlineData("water", -1)]
    [InlineData("", -1)]
    public void A_layer_is_found_by_its_exact_name_only(string name, int layer)
    {
        // As a package names them: most layers are left unnamed.
        for (int i = 0; i < Layers.Count; i++) Layers.SetName(i, i == 4 ? "Water" : "");

        Assert.Equal(layer, Layers.Find(name));
    }
}
