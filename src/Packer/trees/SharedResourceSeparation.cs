using FrameWork;

namespace Packer;

/// <summary>Replaces the fonts and sprites below each <see cref="SepResWrapper"/> by their names.</summary>
internal sealed class SharedResourceSeparation : ITreeProcessor
{
    public void Process(ContentTree tree, PackContext pack)
    {
        foreach (var wrapper in tree.FindAll<SepResWrapper>()) SepResWrapper.Attach(wrapper.SceneObject);
    }
}
