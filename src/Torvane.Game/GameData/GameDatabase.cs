using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;
using Torvane.Game.Workshop;

namespace Torvane.Game.GameData;

/// <summary>Turns the ids that profiles hold into part, room and building assets, and keeps the parts' icons.</summary>
public sealed class GameDatabase : SingletonGameObject<GameDatabase>
{
    /// <summary>A part changes its looks once in so many stages.</summary>
    private const int StagesPerTemplate = 5;

    /// <summary>Seconds after activation before the wheel motors start.</summary>
    [Wired] private float m_wheelMotionDelay = 1;

    /// <summary>Seconds the wheel motors take to reach full speed.</summary>
    [Wired] private float m_wheelMaxSpeedTime = 0.5f;

    // The fewest and the most slots of each kind on a random car.
    [Wired] private int m_weaponSlotMin;
    [Wired] private int m_weaponSlotMax = 3;
    [Wired] private int m_gadgetSlotMin;
    [Wired] private int m_gadgetSlotMax = 2;
    [Wired] private int m_wheelSlotMin;
    [Wired] private int m_wheelSlotMax = 3;

    /// <summary>The reward sets of Survival.</summary>
    [Wired] private List<int> m_survivalRewardIds = [];

    /// <summary>Survival wins for each new reward.</summary>
    [Wired] private int m_winsPerNewReward = 5;

    private readonly DictInt2EqData m_eqDict = [];
    private readonly DictInt2Room m_roomsDict = [];
    private readonly OrderedDictionary<int, BuildingSO> m_buildingsDict = [];
    private readonly DictInt2EqObjUi m_eqDictUI = [];

    public float WheelMotionDelay => m_wheelMotionDelay;

    public float WheelMaxSpeedTime => m_wheelMaxSpeedTime;

    public int WeaponSlotMin => m_weaponSlotMin;

    public int WeaponSlotMax => m_weaponSlotMax;

    public int GadgetSlotMin => m_gadgetSlotMin;

    public int GadgetSlotMax => m_gadgetSlotMax;

    public int WheelSlotMin => m_wheelSlotMin;

    public int WheelSlotMax => m_wheelSlotMax;

    public List<int> SurvivalRewardIds => m_survivalRewardIds;

    public int WinsPerNewReward => m_winsPerNewReward;

    /// <summary>The name of a weapon's, gadget's or wheel's kind; empty for anything else.</summary>
    public static string GetConcreteTypeByType(EquipmentType equipmentType, EquipmentSO eqSO) => (equipmentType, eqSO) switch
    {
        (EquipmentType.Weapon, WeaponSO weapon) => weapon.WeaponType.ToString(),
        (EquipmentType.Gadget, GadgetSO gadget) => gadget.GadgetType.ToString(),
        (EquipmentType.Wheel, WheelSO wheel) => wheel.WheelType.ToString(),
        _ => "",
    };

    /// <summary>The record of a newly granted part.</summary>
    public static EquipmentVolatileData CreateRecord(EquipmentSO part) =>
        new() { Id = part.ID, Level = 1, Type = part.Type, ConcreteType = GetConcreteTypeByType(part.Type, part) };

    /// <summary>The player's record of a part; the empty record when it is not owned.</summary>
    public static EquipmentVolatileData GetProfileEquipmentData(int equipmentId) =>
        MainManager.CurrentPlayer.Data.FirstOrDefault(part => part.Id == equipmentId, EquipmentVolatileData.Null);

    public void AddToDict(EquipmentSO eqData)
    {
        if (!m_eqDict.TryAdd(eqData.ID, eqData))
            Log.Error($"Запись с таким id({eqData.ID}) уже существует в базе");
    }

    public void LoadRooms()
    {
        m_roomsDict.Clear();
        foreach (var room in Assets.LoadAll<RoomCardSO>(GameConstants.DatabaseRoomsPath))
        {
            if (!m_roomsDict.TryAdd(room.Id, room))
                Log.Error($"Не могу добавить в roomsDict т.к. ключ {room.Id} ранее был добавлен в список");
        }
    }

    public void LoadBuildings()
    {
        foreach (var building in Assets.LoadAll<BuildingSO>(GameConstants.DatabaseBuildingsPath))
        {
            if (!m_buildingsDict.TryAdd(building.Id, building))
                Log.Error($"Не получается добавить новое здание id = {building.Id} т.к. здание с таким ключем уже есть в базе");
        }
    }

    public void Reinit()
    {
        LoadRooms();
        m_buildingsDict.Clear();
        LoadBuildings();
    }

    public EquipmentSO GetEquipmentReadOnlyData(int equipmentId)
    {
        if (m_eqDict.TryGetValue(equipmentId, out var part))
            return part;

        Logger.Log($"equipmentId = {equipmentId}");
        throw NotFound(equipmentId, GameConstants.DatabaseRootPartsPath);
    }

    public bool HasPart(int equipmentId) => m_eqDict.ContainsKey(equipmentId);

    public RoomCardSO GetRoomReadonlyData(int roomId) =>
        m_roomsDict.GetValueOrDefault(roomId) ?? throw NotFound(roomId, GameConstants.DatabaseRoomsPath);

    public DictInt2Room GetRoomDictData() => m_roomsDict;

    public BuildingSO GetBuildingReadonlyData(int id) =>
        m_buildingsDict.GetValueOrDefault(id) ?? throw NotFound(id, GameConstants.DatabaseBuildingsPath);

    public OrderedDictionary<int, BuildingSO> GetBuildingsDict() => m_buildingsDict;

    public SceneObject GetPrefabByVolData(EquipmentVolatileData eqVD) =>
        GetEquipmentReadOnlyData(eqVD.Id).PrefabsList[(eqVD.Stage - 1) / StagesPerTemplate];

    public int GetEquipmentFreeId<T>(string path)
        where T : EquipmentSO => Assets.LoadAll<T>(path).Select(part => part.ID).DefaultIfEmpty().Max() + 1;

    public EquipmentSO GetRandomEquipmentByType(EquipmentType type) => Chance.Pick(PartsOf(type).ToList());

    public EquipmentVolatileData GetRandomFreeEquipment(EquipmentType equipmentType, List<string> exceptions)
    {
        var allowed = PartsOf(equipmentType).Where(part => !exceptions.Contains(GetConcreteTypeByType(equipmentType, part)));
        return CreateRecord(Chance.Pick(allowed.ToList()));
    }

    public float GetNeedXP(int E, int eqLVL, float XPLVL, float UpXPLVL) => (E * XPLVL) + (E * XPLVL * UpXPLVL * (eqLVL - 1));

    /// <summary>Replaces the player's parts with those of <see cref="PickLootRoom"/>, and returns the room.</summary>
    public RoomCardSO? GenerateRandomRoomLoot()
    {
        var player = MainManager.CurrentPlayer;
        player.Data.Clear();
        if (PickLootRoom() is not { } room)
            return null;

        foreach (var id in room.PartGroup.EquipmentList)
            player.Data.Add(CreateRecord(GetEquipmentReadOnlyData(id)) with { ConcreteType = "" });

        return room;
    }

    /// <summary>
    /// A random room that is open and not being played. When there is none, the first room, so that the modes outside the
    /// tournaments always have parts to build their cars from.
    /// </summary>
    public RoomCardSO? PickLootRoom()
    {
        var openRooms = MainManager.CurrentPlayer.Mode1Data.GetRoomProfileDataDict()
            .Where(record => record.Value.RoomState == ERoomState.UnlockedNotPurchased)
            .ToList();
        if (openRooms.Count > 0)
            return GetRoomReadonlyData(Chance.Pick(openRooms).Key);

        return m_roomsDict.Values.OrderBy(room => room.Order).FirstOrDefault();
    }

    public void ClearUIDict() => m_eqDictUI.Clear();

    public void AddEquipmentUI(int key, EquipmentObjectUI eqUIObj)
    {
        if (!m_eqDictUI.TryAdd(key, eqUIObj))
            Log.Error("Can't add record cause it is already present in a dictionary");
    }

    public EquipmentObjectUI? GetEquipmentUI(int eqId) => m_eqDictUI.GetValueOrDefault(eqId);

    /// <summary>Shows the toolbar icons of one category and hides the others.</summary>
    public void SetEquipmentVisible(EquipmentType equipmentType)
    {
        foreach (var (id, icon) in m_eqDictUI)
            icon.UIPrefab.Active = GetEquipmentReadOnlyData(id).Type == equipmentType;
    }

    public void ShowAllEquipment()
    {
        foreach (var icon in m_eqDictUI.Values)
            icon.UIPrefab.Active = true;
    }

    public void PrintUIDict() => Logger.Log(string.Concat(m_eqDictUI.Select(icon =>
        $"Type = {icon.Key}\nUIPrefab = {icon.Value.UIPrefab} MainSprite = {icon.Value.MainSprite}\n")));

    public void PrintDict()
    {
    }

    protected override void Init()
    {
        base.Init();
        foreach (var part in Assets.LoadAll<EquipmentSO>(GameConstants.DatabaseRootPartsPath))
            AddToDict(part);

        LoadRooms();
        LoadBuildings();
    }

    private static KeyNotFoundException NotFound(int id, string folder) => new($"No asset under {folder} has the id {id}.");

    private IEnumerable<EquipmentSO> PartsOf(EquipmentType type) => m_eqDict.Values.Where(part => part.Type == type);
}
