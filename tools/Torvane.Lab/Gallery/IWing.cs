namespace Torvane.Lab.Gallery;

/// <summary>The exhibits of one area of the game. The gallery finds every class that implements this.</summary>
internal interface IWing
{
    IEnumerable<Exhibit> Exhibits();
}
