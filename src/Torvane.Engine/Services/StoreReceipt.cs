namespace Torvane.Engine.Services;

/// <summary>One paid purchase. Its <paramref name="Id"/> tells it from other purchases of the same product.</summary>
public sealed record StoreReceipt(string Id, StoreProduct Product);
