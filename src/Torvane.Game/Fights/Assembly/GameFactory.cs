using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Storage;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;
using Torvane.Game.Workshop;

namespace Torvane.Game.Fights.Assembly;

/// <summary>Puts the ally and the enemy on screen, from presets or at random. A car belongs to whoever asked for it.</summary>
public static class GameFactory
{
    private static readonly PerRun<PresetLoader> s_presetLoader = new(() => new PresetLoader());
    private static readonly PerRun<PlayerGenerator> s_playerGenerator = new(() => new PlayerGenerator());
    private static readonly PerRun<Action<SceneObject>?> s_playerCreated = new();

    public static PresetLoader PresetLoader => s_presetLoader.Value;

    public static PlayerGenerator PlayerGenerator => s_playerGenerator.Value;

    public static ref Action<SceneObject>? PlayerCreatedAction => ref s_playerCreated.Value;

    private static EverboutProfileData KeptCars => MainManager.CurrentPlayer.EverboutProfileData;

    /// <summary>Replaces the car in <paramref name="obj"/>; it is null afterwards when the preset has no body.</summary>
    public static void LoadAllyPlayer(int index, SceneObject origin, ref SceneObject? obj) => Load(ally: true, index, origin, ref obj);

    public static void LoadEnemyPlayer(int index, SceneObject origin, ref SceneObject? obj) => Load(ally: false, index, origin, ref obj);

    /// <summary>A new random ally for the betting screens, kept so that it can be built again.</summary>
    public static SceneObject? RegenerateAlly(SceneObject origin)
    {
        var car = GeneratePlayer(ally: true, out var preset, origin, PresetSlots.Ally);
        KeptCars.AllyPreset = preset;
        return Announce(car);
    }

    public static SceneObject? RegenerateEnemy(SceneObject origin)
    {
        var car = GeneratePlayer(ally: false, out var preset, origin, PresetSlots.Enemy);
        KeptCars.EnemyPreset = preset;
        return Announce(car);
    }

    /// <summary>Builds the kept ally of the betting screens again.</summary>
    public static SceneObject? LoadAlly(SceneObject origin) => LoadKept(ally: true, PresetSlots.Ally, KeptCars.AllyPreset, origin);

    public static SceneObject? LoadEnemy(SceneObject origin) => LoadKept(ally: false, PresetSlots.Enemy, KeptCars.EnemyPreset, origin);

    public static SceneObject? GeneratePlayer(bool ally, out Preset presetToSaveTo, SceneObject origin, int presetIndex)
    {
        var car = ally
            ? PlayerGenerator.BuildRandomLocalAlly(origin, presetIndex)
            : PlayerGenerator.BuildRandomPlayer(isAlly: false, origin, presetIndex);
        presetToSaveTo = MainManager.CurrentProfile.GetPreset(0, presetIndex);
        return Announce(car);
    }

    /// <exception cref="ContentException">The resource is missing, or is no preset.</exception>
    public static Preset LoadPresetFromFile(string filename)
    {
        try
        {
            return RecordJson.Read<Preset>(Assets.FindText(filename)?.Text ?? throw new ContentException($"{filename}.json: there is no such file"));
        }
        catch (RecordFormatException exception)
        {
            throw new ContentException($"{filename}.json: {exception.Message}");
        }
    }

    /// <summary>The car is not mirrored, whatever its layer.</summary>
    public static Preset LoadPresetFromFileAndInstantiate(
        string filename, SceneObject originTransform, Layer layer, out SceneObject? presetObject)
    {
        var preset = LoadPresetFromFile(filename);
        presetObject = PresetLoader.LoadPreset(preset, originTransform, layer);
        return preset;
    }

    /// <summary>Creates or overwrites the text resource <paramref name="filename"/> in a resource folder of the content in use.</summary>
    /// <exception cref="ResourceWriteException">The name is no plain file name, or the file cannot be written; an old file stays whole.</exception>
    public static void SavePresetToFile(string folder, string filename, Preset presetToSave) =>
        Platform.ResourceFiles.WriteText(folder, filename, RecordJson.Write(presetToSave));

    public static EquipmentObjectUI? GetEquipmentUI(int equipmentId) => GameDatabase.Instance.GetEquipmentUI(equipmentId);

    public static EquipmentSO GetEquipmentReadOnlyData(int equipmentId) => GameDatabase.Instance.GetEquipmentReadOnlyData(equipmentId);

    private static void Load(bool ally, int index, SceneObject origin, ref SceneObject? obj)
    {
        obj?.Destroy();
        obj = PresetLoader.LoadPreset(0, index, origin, CarSides.LayerOf(ally));
        if (!ally)
            obj?.LocalScale *= new Vector2(-1, 1);

        Announce(obj);
    }

    private static SceneObject? LoadKept(bool ally, int index, Preset kept, SceneObject origin)
    {
        MainManager.CurrentProfile.SetPreset(0, index, kept);
        SceneObject? car = null;
        Load(ally, index, origin, ref car);
        return Announce(car);
    }

    private static SceneObject? Announce(SceneObject? car)
    {
        if (car is not null)
            PlayerCreatedAction.SafeInvoke(car);

        return car;
    }
}
