namespace Torvane.Engine.Timing;

/// <summary>The four words of the random generator. Saves hold them under these names.</summary>
public record struct RandomState
{
    public int s0;
    public int s1;
    public int s2;
    public int s3;
}
