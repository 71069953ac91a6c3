namespace Tovrel.Engine;

/// <summary>Marks a field of an engine component that a reused copy keeps as it is: storage whose contents the component's own
/// counts govern (particles beyond the live count are never read), so that reuse does not give back grown storage.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class ReusedAsIsAttribute : Attribute
{
}
