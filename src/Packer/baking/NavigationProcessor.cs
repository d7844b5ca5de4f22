using Engine.Navigation;

namespace Packer;

/// <summary>Bakes the mesh of each navigation surface from the colliders of its scene or template.</summary>
internal sealed class NavigationProcessor : ITreeProcessor
{
    public void Process(ContentTree tree, PackContext pack)
    {
        foreach (var surface in tree.FindAll<NavSurface>()) surface.Baked = NavBaker.Bake(surface, tree.Roots);
    }
}
