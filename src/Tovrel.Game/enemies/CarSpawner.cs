using System.Numerics;

namespace Tovrel.Game;

/// <summary>Puts one vehicle near itself at set-up, turned as its template is, so it drives along the road the template faces.</summary>
public sealed class CarSpawner : OneShotSpawner
{
    protected override Quaternion CopyRotation(Template template) => template.Rotation;
}
