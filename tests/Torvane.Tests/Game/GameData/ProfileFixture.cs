/*
 * Supplies the parts, rooms, building and tutorial patch that the profile and database tests refer
 * to, as YAML files given to TestScene. Launch only loads them; Started also sets up the profile,
 * for tests that need a current player. Record makes a part record from the database, so it needs
 * a launched game.
 */
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Tests.Game.GameData;

/// <summary>A little content for profiles to refer to. Its ids stay clear of the shipped content's.</summary>
internal static class ProfileFixture
{
    /// <summary>
    /// The assets below repeat these ids as plain numbers, so a change here must be made there too.
    /// </summary>
    public const int TwoSlotBody = 9001;
    public const int Laser = 9002;
    public const int Minigun = 9003;
    /// <summary>
    /// By Order the rooms run free, middle, last, but their files A, B and C hold last, free,
    /// middle. Code that relied on file order would therefore give a different result. This first
    /// one has no OpenRoomPrice, the others cost 500 and 800.
    /// </summary>
    public const int FreeRoom = 9101;
    public const int MiddleRoom = 9102;
    public const int LastRoom = 9103;
    public const int Mill = 9201;

    /// <summary>
    /// m_slots refers to the two children by name, and each child's slot uses the child itself as
    /// its transform.
    /// </summary>
    private const string BodyTemplate = """
        components:
          Player: { m_slots: [Front, Back] }
        children:
          Front: { components: { SlotComponent: { m_slotTransform: Front } } }
          Back: { components: { SlotComponent: { m_slotTransform: Back } } }
        """;

    /// <summary>
    /// The levels differ in length, 3 and 4 sublevels, and the effects have fractions, so that
    /// mixing up levels or cutting decimals would change a result.
    /// </summary>
    private const string MillAsset = """
        asset: BuildingSO
        Id: 9201
        BaseIncome: 10
        Levels:
          - { SublevelsPerLevel: 3, BuildingPrefab: Prefabs/TestModel }
          - { SublevelsPerLevel: 4, BuildingPrefab: Prefabs/TestModel }
        Effects: [{ type: ticketMaxCount, modificator: 1.45 }, { type: ticketRestoreDuration, modificator: 60.25 }]
        """;

    /// <summary>Launches with nothing loaded yet, so that a test can fill the preferences first.</summary>
    public static TestScene Launch(params (string File, string Text)[] more) => TestScene.Of("children:",
    [
        ("Prefabs/TestModel.yaml", "children:"),
        ("Prefabs/TestBody.yaml", BodyTemplate),
        ("Prefabs/TestBody2.yaml", "extends: Prefabs/TestBody"),
        Part("Body", "BodySO, m_id: 9001, m_equipmentType: Body, m_prefabsList: [Prefabs/TestBody, Prefabs/TestBody2]"),
        Part("Laser", "LaserWeaponSO, m_id: 9002, m_equipmentType: Weapon, WeaponType: Laser"),
        Part("Minigun", "MiniGunSO, m_id: 9003, m_equipmentType: Weapon, WeaponType: Minigun"),
        Room("A", "Id: 9103, Order: 9003, OpenRoomPrice: 800"),
        Room("B", "Id: 9101, Order: 9001"),
        Room("C", "Id: 9102, Order: 9002, OpenRoomPrice: 500"),
        ("Data/City/Buildings/TestMill.yaml", MillAsset),
        ("Data/Tutorial/TestPatch.yaml", "{ asset: TutorialPatchSO, TutorialSteps: [9301, 9302] }"),
        .. more,
    ]);

    /// <summary>
    /// Cannot be used by a test that has to fill the preferences first, because the profile is
    /// already set up on return.
    /// </summary>
    public static TestScene Started()
    {
        var game = Launch();
        MainManager.Instance.PreInitProfile();
        return game;
    }

    public static EquipmentVolatileData Record(int id) =>
        GameDatabase.CreateRecord(GameDatabase.Instance.GetEquipmentReadOnlyData(id));

    /// <summary>
    /// The fields go straight into a one-line YAML map after the asset key, so they must begin with
    /// the asset type, as in BodySO, m_id: 9001.
    /// </summary>
    private static (string, string) Part(string name, string fields) => ($"Data/Parts/Test{name}.yaml", $"{{ asset: {fields} }}");

    /// <summary>
    /// Every room gets the same parts, with the laser twice, so that a list which drops duplicates
    /// would be noticed.
    /// </summary>
    private static (string, string) Room(string name, string fields) =>
        ($"Data/Rooms/Test{name}.yaml", $"{{ asset: RoomCardSO, {fields}, PartGroup: {{ EquipmentList: [9002, 9002, 9001] }} }}");
}
