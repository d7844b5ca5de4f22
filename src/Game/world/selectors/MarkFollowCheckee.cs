using Engine.Rendering;

namespace Game;

/// <summary>On the root of the mark that lies on the ground under a selected checkee.</summary>
public sealed class MarkFollowCheckee : Component
{
    public Renderer? markRender;

    private Checkee? target;

    public Transform Trans => Transform;

    /// <summary>Shows a mark model under a checkee or, without one, hides it.</summary>
    /// <param name="color">0xRRGGBBAA; 0 keeps the tint that it has.</param>
    public static void Follow(AssetModel? model, Checkee? checkee, uint color)
    {
        if (model?.GetComponent<MarkFollowCheckee>() is not { } mark) return;
        if (checkee is { IsAlive: true }) mark.StartFollow(checkee);
        else mark.StopFollow();
        if (color != 0) mark.markRender?.Material.Color = Utils.Parse_RGBA_Color(color);
        model.SetVisible(mark.target is not null);
    }

    public void StartFollow(Checkee checkee)
    {
        target = checkee;
        float size = float.Max(1f, 2f * checkee.GetRadius());
        Trans.LocalScale = new(size, 1f, size);
        Loc();
    }

    public void StopFollow() => target = null;

    /// <summary>Puts the mark under its target, at the height of the navigation mesh.</summary>
    public void Loc()
    {
        if (target is not { IsAlive: true }) return;
        var position = target.Trans.Position;
        Trans.Position = position with { Y = Utility.OnNavMesh(position).Y + target.offsetY };
    }

    protected override void OnUpdate() => Loc();
}
