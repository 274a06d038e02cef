namespace Torvane.Engine.Storage;

/// <summary>Makes <see cref="RecordJson"/> store a private field. Public fields need no mark.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
