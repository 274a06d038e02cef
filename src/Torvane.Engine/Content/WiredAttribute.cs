namespace Torvane.Engine.Content;

/// <summary>
/// Marks a field or property that content sets by name, that copies inherit and that animations can drive.
/// A non-nullable reference that is left null is a content error.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute;
