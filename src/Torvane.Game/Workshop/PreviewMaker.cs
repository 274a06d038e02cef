using Torvane.Engine.Diagnostics;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Workshop;

/// <summary>Draws each part as it looks on a car into an icon, and registers the icons in the game database.</summary>
public static class PreviewMaker
{
    /// <summary>Side of an icon in texels.</summary>
    public const int IconSize = 256;

    /// <summary>Templates a part's data asset holds, one per league of five stages.</summary>
    private const int LeagueCount = 5;

    private const int StagesPerLeague = 5;

    /// <summary>Far from every camera, so that the part is never seen on screen for the moment it exists.</summary>
    private static readonly Vector2 s_renderPosition = new(-500, 0);

    /// <summary>
    /// Makes an icon holder under <paramref name="parent"/> for each part it can draw, all in the routine's first step; the
    /// completion runs a frame later. Start it on a component of the caller, so that it stops with it.
    /// </summary>
    public static IEnumerator<Wait> IconsGenerator(
        List<EquipmentVolatileData> parts, SceneObject holderTemplate, SceneObject parent, Action? onFinished, bool cleanupUIDict)
    {
        var database = GameDatabase.Instance;
        if (cleanupUIDict)
            database.ClearUIDict();

        foreach (var part in parts)
            MakeIcon(database, part, holderTemplate, parent);

        yield return Wait.NextFrame;
        onFinished?.Invoke();
    }

    /// <summary>Draws <paramref name="go"/>, framed by its sprites, into a new texture, and destroys it.</summary>
    public static Texture MakePreview(SceneObject go, string exceptTag)
    {
        go.Position = s_renderPosition;
        var bounds = GetBoundsForObject(go, exceptTag);

        // As wide as the counted sprites, and square around the object's own height.
        var side = Math.Max(bounds.Width, 0.01f);
        var view = Box.Around(new Vector2(bounds.Center.X, go.Position.Y), new Vector2(side, side));
        var texture = new Texture(IconSize, IconSize);
        Renderer.DrawObject(go, view, texture);
        go.DestroyNow();
        return texture;
    }

    /// <summary>The union of the sprites on the active parts of the object, leaving out those tagged <paramref name="exceptTag"/>.</summary>
    public static Box GetBoundsForObject(SceneObject go, string exceptTag)
    {
        Box? bounds = null;
        foreach (var view in go.GetAllInTree<SpriteView>())
        {
            if (view.Sprite is null || view.Owner.Tag == exceptTag)
                continue;

            bounds = bounds is { } known ? CombineBounds(known, view.WorldBounds) : view.WorldBounds;
        }

        return bounds ?? new Box(Vector2.Zero, Vector2.Zero);
    }

    public static Box CombineBounds(Box b1, Box b2) => new(Vector2.Min(b1.Min, b2.Min), Vector2.Max(b1.Max, b2.Max));

    private static void MakeIcon(GameDatabase database, EquipmentVolatileData part, SceneObject holderTemplate, SceneObject parent)
    {
        var asset = database.GetEquipmentReadOnlyData(part.Id);
        var look = (part.Stage - 1) / StagesPerLeague;
        if (asset.PrefabsList.Count != LeagueCount || look is < 0 or >= LeagueCount)
        {
            Log.Error($"prefabList.count is not 5 or the element you're looking for is null. Can't make preview. Id is {part.Id}");
            return;
        }

        var holderObject = holderTemplate.Instantiate(parent);
        var holder = holderObject.Require<EquipmentItemHolderUI>();
        holder.EquipmentData = part;

        var partObject = asset.PrefabsList[look].Instantiate();
        partObject.Require<BaseEquipmentBehaviour>().Init(part);
        var texture = MakePreview(partObject, GameConstants.TagDoNotTakeScreenshot);

        ShowIcon(holder.Renderer, texture);
        database.AddEquipmentUI(part.Id, new EquipmentObjectUI { UIPrefab = holderObject, MainSprite = texture });
    }

    /// <summary>Puts an icon into an image, opaque.</summary>
    public static void ShowIcon(Image image, Texture icon)
    {
        image.Material ??= new Material();
        image.Material.SetTexture(Material.MainTexture, icon);
        image.Color = Color.White;
    }
}
