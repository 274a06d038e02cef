namespace Torvane.Game.Frame;

/// <summary>Keeps a <see cref="CreateSingletonGameObject{T}"/> across scene changes.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DoNotDestroyOnLoadAttribute : Attribute;
