using Engine.Canvas;

namespace FrameWork.Ui;

/// <summary>A fill bar that shows what was just lost or gained in a second colour, until the two fills meet.</summary>
public sealed class SliderEx : Component
{
    private const float Arrived = 0.001f;

    /// <summary>The value's fill, and the effect's fill behind it.</summary>
    public Image fillImg = null!, fillEffImg = null!;

    /// <summary>Fill amount per second.</summary>
    public float speed = 0.25f;

    private Image? animImg;
    private float fillMount;

    public float FillMount
    {
        get => fillMount;
        set
        {
            (var jumping, animImg) = value < fillMount ? (fillImg, fillEffImg) : (fillEffImg, fillImg);
            jumping.FillAmount = fillMount = value;
        }
    }

    public void SetValue(float amount, bool anim)
    {
        if (anim) FillMount = amount;
        else Init(amount);
    }

    public void Init(float v) => fillImg.FillAmount = fillEffImg.FillAmount = fillMount = v;

    protected override void OnUpdate()
    {
        if (animImg is null) return;
        animImg.FillAmount = Maths.MoveTowards(animImg.FillAmount, fillMount, Clock.DeltaTime * speed);
        if (float.Abs(animImg.FillAmount - fillMount) <= Arrived) animImg = null;
    }
}
