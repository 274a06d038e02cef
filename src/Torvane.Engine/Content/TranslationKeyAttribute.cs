namespace Torvane.Engine.Content;

/// <summary>Marks a wired text, or list of texts, that must be a translation key.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TranslationKeyAttribute : Attribute;
