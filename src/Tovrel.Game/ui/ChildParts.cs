namespace Tovrel.Game;

/// <summary>Finds the parts a screen needs on its children by their paths, failing with a message that names what is missing.</summary>
internal static class ChildParts
{
    public static T Required<T>(Component owner, string path) where T : class =>
        owner.Transform.Find(path)?.SceneObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"{owner.GetType().Name} \"{owner.Name}\" needs a child \"{path}\" with a {typeof(T).Name}");
}
