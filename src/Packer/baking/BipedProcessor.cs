using Game;

namespace Packer;

/// <summary>Builds the ragdoll and the cut points of each character that has a <see cref="BipedSetup"/>.</summary>
internal sealed class BipedProcessor : ITreeProcessor
{
    public void Process(ContentTree tree, PackContext pack)
    {
        foreach (var setup in tree.FindAll<BipedSetup>())
        {
            setup.Apply();
            setup.DestroyNow();
        }
    }
}
