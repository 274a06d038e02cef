using Torvane.Engine.Storage;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The hub's record: the last two cars, so that they can be built again.</summary>
public sealed class EverboutProfileData
{
    [Stored] private bool m_firstGenerated;
#pragma warning disable CS0169 // Unused, but part of the save format.
    [Stored] private int m_everboutStageRecord;
    [Stored] private int m_everboutStage;
#pragma warning restore CS0169
    [Stored] private bool m_firstBattle = true;
    [Stored] private Preset m_allyPreset = new();
    [Stored] private Preset m_enemyPreset = new();

    public bool FirstGenerated { get => m_firstGenerated; set => m_firstGenerated = value; }

    /// <summary>No fight has ended yet.</summary>
    public bool FirstBattle { get => m_firstBattle; set => m_firstBattle = value; }

    public Preset AllyPreset { get => m_allyPreset; set => m_allyPreset = value; }

    public Preset EnemyPreset { get => m_enemyPreset; set => m_enemyPreset = value; }
}
