namespace Tessar.Tutorial;

/// <summary>An area rect in whole texels. Nothing uses it yet.</summary>
public readonly record struct JobRect(int x, int y, int width, int height);
