using Torvane.Engine;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Storage;
using Torvane.Engine.Timing;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Town;
using Torvane.Game.Utils;

namespace Torvane.Game.GameData.Profiles;

/// <summary>One player's money, parts, car builds, betting modes and city.</summary>
public sealed class EquipmentPlayerData
{
    private const int PresetCount = 6;

    /// <summary>The presets after these belong to generated cars and to the preset editor.</summary>
    private const int OwnPresetCount = 3;

    /// <summary>A change of soft money that is no greater than this is dropped.</summary>
    private const double SoftMoneyThreshold = 0.5;

    private static readonly PerRun<Action<double>?> s_softMoneyCountChanged = new();
    private static readonly PerRun<Action<int>?> s_hardMoneyCountChanged = new();
    private static readonly PerRun<Action<int>?> s_ticketMoneyCountChanged = new();
    private static readonly PerRun<Action<EquipmentVolatileData>?> s_dataChangedAction = new();

    [Stored] private RewardEntityData m_lastRewardGot = new();
    [Stored] private bool m_checkForRewards;
    [Stored] private double m_softMoney = GameConstants.StartSoftMoney;
    [Stored] private int m_hardMoney = GameConstants.StartHardMoney;
    [Stored] private int m_ticketMoney = GameConstants.StartTicketMoney;
    [Stored] private int m_ticketMoneyMax = GameConstants.StartTicketMoney;
    [Stored] private double m_ticketLastTimeStamp;
    [Stored] private EverboutProfileData m_everboutProfileData = new();
    [Stored] private int m_curPresetIndex;
    [Stored] private int m_maxUpgradeLevel = GameConstants.EquipmentMaxUpgradeLevel;
    [Stored] private EGameMode m_gameMode = EGameMode.None;
    [Stored] private Mode1Data m_mode1Data = new();
    [Stored] private Mode2Data m_mode2Data = new();
    [Stored] private Mode3Data m_mode3Data = new();
    [Stored] private ModeTutorialData m_modeTutorialData = new();
    [Stored] private ResultData m_resultData = new();
    [Stored] private double m_offlineEarnings;
    [Stored] private double m_totalEarnings;
    [Stored] private double m_previousOfflineTimeSecs;
    [Stored] private CityProfileData m_cityProfileData = new();

    /// <summary>The owned parts, in order of acquisition. An id may repeat.</summary>
    public List<EquipmentVolatileData> Data = [];

    public List<Preset> Presets = [];

    public static ref Action<double>? SoftMoneyCountChanged => ref s_softMoneyCountChanged.Value;

    /// <summary>Raised before the new amount is stored.</summary>
    public static ref Action<int>? HardMoneyCountChanged => ref s_hardMoneyCountChanged.Value;

    public static ref Action<int>? TicketMoneyCountChanged => ref s_ticketMoneyCountChanged.Value;

    /// <summary>An owned part was upgraded.</summary>
    public static ref Action<EquipmentVolatileData>? DataChangedAction => ref s_dataChangedAction.Value;

    public RewardEntityData LastRewardGot { get => m_lastRewardGot; set => m_lastRewardGot = value; }

    /// <summary><see cref="LastRewardGot"/> is waiting to be shown.</summary>
    public bool CheckForRewards { get => m_checkForRewards; set => m_checkForRewards = value; }

    /// <summary>When the next ticket began to restore; 0 when none is restoring.</summary>
    public double TicketLastTimestamp { get => m_ticketLastTimeStamp; set => m_ticketLastTimeStamp = value; }

    public EverboutProfileData EverboutProfileData => m_everboutProfileData;

    public int MaxUpgradeLevel { get => m_maxUpgradeLevel; set => m_maxUpgradeLevel = value; }

    /// <summary>The betting mode of the current run, which the hub resumes.</summary>
    public EGameMode GameMode
    {
        get => m_gameMode;
        set
        {
            if (value == m_gameMode)
                return;

            m_gameMode = value;
            PlayerStanding.Tell();
        }
    }

    public Mode1Data Mode1Data { get => m_mode1Data; set => m_mode1Data = value; }

    public Mode2Data Mode2Data { get => m_mode2Data; set => m_mode2Data = value; }

    public Mode3Data Mode3Data { get => m_mode3Data; set => m_mode3Data = value; }

    public ModeTutorialData ModeTutorialData { get => m_modeTutorialData; set => m_modeTutorialData = value; }

    public ResultData ResultData { get => m_resultData; set => m_resultData = value; }

    /// <summary>Offline income whose popup has not been answered yet.</summary>
    public double OfflineEarnings { get => m_offlineEarnings; set => m_offlineEarnings = value; }

    public double TotalEarnings { get => m_totalEarnings; set => m_totalEarnings = value; }

    public double PreviousOfflineTimeSecs { get => m_previousOfflineTimeSecs; set => m_previousOfflineTimeSecs = value; }

    public CityProfileData CityData { get => m_cityProfileData; set => m_cityProfileData = value; }

    /// <summary>Kept between 0 and the most that the game can write short; a sum that is no number changes nothing.</summary>
    public double SoftMoney
    {
        get => m_softMoney;
        set
        {
            value = double.IsNaN(value) ? m_softMoney : Math.Clamp(value, 0, SaveCheck.MostAmount);
            if (Math.Abs(m_softMoney - value) > SoftMoneyThreshold)
            {
                m_softMoney = value;
                SoftMoneyCountChanged.SafeInvoke(value);
                PlayerStanding.Tell();
            }
        }
    }

    /// <summary>Never below 0. Add to it with <see cref="GainHardMoney"/>, which cannot wrap past the integer's end.</summary>
    public int HardMoney
    {
        get => m_hardMoney;
        set
        {
            value = Math.Max(0, value);
            if (value == m_hardMoney)
                return;

            HardMoneyCountChanged.SafeInvoke(value);
            m_hardMoney = value;
            PlayerStanding.Tell();
        }
    }

    /// <summary>Adds gems, or takes them away, stopping at 0 and at the most that the integer holds.</summary>
    public void GainHardMoney(long count) => HardMoney = (int)Math.Clamp(m_hardMoney + count, 0, int.MaxValue);

    /// <summary>Kept between 0 and <see cref="TicketMoneyMax"/>.</summary>
    public int TicketMoney
    {
        get => m_ticketMoney;
        set
        {
            if (value == m_ticketMoney)
                return;

            m_ticketMoney = Math.Max(0, Math.Min(value, TicketMoneyMax));
            TicketMoneyCountChanged.SafeInvoke(m_ticketMoney);
            PlayerStanding.Tell();
        }
    }

    public int TicketMoneyMax => m_ticketMoneyMax + (int)EffectsManager.Instance.GetEffectModificator(EEffectType.ticketMaxCount);

    /// <summary>Pays the booked result, times <paramref name="multiplier"/>, and leaves it booked.</summary>
    public void PayResult(int multiplier = 1)
    {
        SoftMoney += multiplier * m_resultData.SoftMoneyReward;
        GainHardMoney((long)multiplier * m_resultData.HardMoneyReward);
        TicketMoney += multiplier * m_resultData.TicketMoneyReward;
    }

    /// <summary>The car chosen in the garage.</summary>
    public int CurPresetIndex
    {
        get => m_curPresetIndex;
        set
        {
            if (value != m_curPresetIndex)
                PlayerStanding.Tell();

            m_curPresetIndex = value;
            EventManager.ActivePresetChangedEvent.SafeInvoke(value);
        }
    }

    public bool HasEnoughMoney(EMoneyType moneyType, double moneyCount) => MoneyOf(moneyType) is { } held && moneyCount <= held;

    /// <summary>How much of the money the player holds; null for a kind that this record does not count, such as real money.</summary>
    public double? MoneyOf(EMoneyType moneyType) => moneyType switch
    {
        EMoneyType.soft => SoftMoney,
        EMoneyType.hard => HardMoney,
        EMoneyType.ticket => TicketMoney,
        _ => null,
    };

    /// <summary>Credits the money among the entries; the other kinds are not this record's to grant.</summary>
    public void ApplyRewards(PurchaseData? purchaseData, IEnumerable<IEntityItem> entityItems)
    {
        foreach (var item in entityItems)
        {
            if (item.GetEntityType() == EEntityType.Money)
                Credit((EMoneyType)item.GetEntitySubtype(), item.GetEntityCount(), item.GetEntitiesBuying());
            else if (item.GetEntityType() == EEntityType.HardToSoft && purchaseData is not null)
                SoftMoney += MainManager.Instance.City!.GetRevenueByHardMoney(purchaseData.Price);
        }
    }

    /// <summary>Raises the first owned part with the id by one level. Its copies in presets keep theirs.</summary>
    public void UpgradeEquipment(int id)
    {
        var index = Data.FindIndex(owned => owned.Id == id);
        if (index < 0)
        {
            Log.Error("equipmentIndex == -1");
            return;
        }

        var part = Data[index];
        if (part == EquipmentVolatileData.Null)
        {
            Log.Error($"Can't find equipment: id = {id} in your data");
            return;
        }

        part.Level++;
        Data[index] = part;
        DataChangedAction.SafeInvoke(part);
        PlayerStanding.Tell();
    }

    /// <summary>A random owned part of the category whose kind is not excepted, or the empty record.</summary>
    public EquipmentVolatileData GetRandomFreeEquipment(EquipmentType equipmentType, List<string> exceptions)
    {
        var parts = Data.FindAll(part => part.Type == equipmentType);
        if (parts.Count == 0)
        {
            Logger.Log($"Can't find equipment of specified type({equipmentType}) in profile");
            return EquipmentVolatileData.Null;
        }

        parts.RemoveAll(part => exceptions.Contains(
            GameDatabase.GetConcreteTypeByType(equipmentType, GameDatabase.Instance.GetEquipmentReadOnlyData(part.Id))));
        if (parts.Count > 0)
            return Chance.Pick(parts);

        Log.Error("Не получается найти оборудование т.к. все что было в списке содержится в исключениях");
        return EquipmentVolatileData.Null;
    }

    /// <summary>Takes a part out of its slot; it stays owned. For the body this only tells the garage.</summary>
    public void ReturnEquipment(Preset preset, int slotIndex)
    {
        EventManager.ReturnEquipmentEvent.SafeInvoke(slotIndex);
        if (slotIndex != Preset.BodySlot)
            preset.ClearSlot(slotIndex);
    }

    /// <summary>Drops every owned part and the player's own builds.</summary>
    public void Clear()
    {
        Data = [];
        for (var i = 0; i < OwnPresetCount; i++)
            Presets[i] = new Preset();

        PlayerStanding.Tell();
    }

    /// <summary>The city comes first: the most tickets that the player may hold counts what its buildings add.</summary>
    internal string? Flaw()
    {
        var database = GameDatabase.Instance;
        var parts = Data.Select(part => part.Id).Where(id => id != EquipmentVolatileData.Null.Id)
            .Concat(Presets.SelectMany(preset => preset.PartIds));
        return m_cityProfileData.Flaw()
            ?? SaveCheck.Amount(nameof(m_softMoney), m_softMoney)
            ?? SaveCheck.Count(nameof(m_hardMoney), m_hardMoney)
            ?? SaveCheck.Count(nameof(m_ticketMoneyMax), m_ticketMoneyMax)
            ?? SaveCheck.Count(nameof(m_ticketMoney), m_ticketMoney, m_ticketMoneyMax + (int)m_cityProfileData.TicketMaxEffect())
            ?? SaveCheck.Amount(nameof(m_offlineEarnings), m_offlineEarnings)
            ?? SaveCheck.Amount(nameof(ResultData.SoftMoneyReward), m_resultData.SoftMoneyReward)
            ?? SaveCheck.Count(nameof(ResultData.HardMoneyReward), m_resultData.HardMoneyReward)
            ?? SaveCheck.Count(nameof(ResultData.TicketMoneyReward), m_resultData.TicketMoneyReward)
            ?? SaveCheck.Defined(nameof(m_gameMode), m_gameMode)
            ?? SaveCheck.Index(nameof(m_curPresetIndex), m_curPresetIndex, Presets.Count)
            ?? SaveCheck.First(parts, id => SaveCheck.Known("a part's id", id, database.HasPart))
            ?? m_mode1Data.Flaw();
    }

    internal void ReadLocalTimesAsUtc()
    {
        m_ticketLastTimeStamp = Timestamp.FromLocal(m_ticketLastTimeStamp);
        m_mode2Data.ReadLocalTimesAsUtc();
        foreach (var building in m_cityProfileData.Buildings)
            building.FirstTimestamp = Timestamp.FromLocal(building.FirstTimestamp);
    }

    internal void AddMissingPresets()
    {
        while (Presets.Count < PresetCount)
            Presets.Add(new Preset());
    }

    private void Credit(EMoneyType moneyType, double count, int timesBought)
    {
        switch (moneyType)
        {
            case EMoneyType.soft:
                SoftMoney += count * timesBought;
                break;
            case EMoneyType.hard:
                GainHardMoney((long)count * timesBought);
                break;
            case EMoneyType.ticket:
                TicketMoney += (int)count * timesBought;
                break;
        }
    }
}
