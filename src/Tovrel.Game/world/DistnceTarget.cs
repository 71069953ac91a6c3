namespace Tovrel.Game;

/// <summary>A slider whose end stands for the record distance.</summary>
public sealed class DistnceTarget : Behaviour
{
    public Slider? slider;

    protected override void SetUp()
    {
        slider = GetComponent<Slider>();
        if (slider is not null) slider.MaxValue = GameManagerTovrel.RecordDistance;
    }
}
