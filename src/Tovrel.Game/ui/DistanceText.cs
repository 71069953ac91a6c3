namespace Tovrel.Game;

/// <summary>Writes a distance into a text label as whole metres rounded up, such as "13m" for 12.1, building the text only when it changes.</summary>
public sealed class DistanceText
{
    private readonly NumberText<int> metres = new(suffix: "m");

    public void Write(TextLabel? label, float distance) => metres.Write(label, (int)MathF.Ceiling(distance));
}
