using Torvane.Engine.Content;

namespace Torvane.Game.Tutorial;

/// <summary>What the guide says in one dialogue: translation keys, one a tap.</summary>
public sealed class TutorialCharacterSO : DataAsset
{
    [Wired] public List<string> Dialogs { get; init; } = [];
}
