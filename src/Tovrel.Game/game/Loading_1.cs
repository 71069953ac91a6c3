namespace Tovrel.Game;

/// <summary>A spinner: its arc turns and grows and shrinks between about 0.02 and 0.3 of a circle.</summary>
public sealed class Loading_1 : Behaviour
{
    public UiRect? rectComponent;
    public Image? imageComp;
    public bool up;
    public float rotateSpeed = 200f;
    public float openSpeed = 0.005f;
    public float closeSpeed = 0.01f;

    protected override void SetUp()
    {
        rectComponent = Transform as UiRect;
        imageComp = GetComponent<Image>();
        up = true;
    }

    protected override void Update()
    {
        rectComponent?.Rotate(new System.Numerics.Vector3(0f, 0f, rotateSpeed * Clock.Delta));
        if (imageComp is null) return;
        // Steps per frame, not per second, as the arc was tuned.
        float f = imageComp.FillAmount;
        if (f < 0.3f && up) imageComp.FillAmount = f + openSpeed;
        else if (f >= 0.3f && up) up = false;
        else if (f >= 0.02f && !up) imageComp.FillAmount = f - closeSpeed;
        else if (f < 0.02f && !up) up = true;
    }
}
