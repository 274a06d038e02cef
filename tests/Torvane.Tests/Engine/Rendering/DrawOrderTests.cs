/*
 * Checks the order in which drawables are collected and the place where canvas rectangles land on
 * the screen. The first test compares owner names from a DrawList and needs no frame. The second
 * draws a frame and samples single pixels on both sides of the expected edges.
 */
using Torvane.Engine.Rendering;

namespace Torvane.Tests.Engine.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void A_group_of_sprites_stands_between_two_canvases()
    {
        using var scene = TestScene.Of("""
            children:
              Front: { components: { Canvas: { SortingLayer: UI, Order: 6 }, Image: {} } }
              Car:
                components: { SortingGroup: { SortingLayer: UI, Order: 4 } }
                children:
                  Wheel: { components: { SpriteView: { Order: 99 } } }
                  Body: { components: { SpriteView: {} } }
              Back: { components: { Canvas: { SortingLayer: UI }, Image: {} }, children: { Card: { components: { Image: {} } } } }
              Arena: { components: { SpriteView: { Order: 50 } } }
            """);

        var order = new DrawList().Collect().ToArray().Select(item => item.Drawable.Owner.Name);

        // Arena comes first despite its order of 50, because its sorting layer lies below UI.
        // Within UI the orders are 0 for Back, 4 for the group and 6 for Front. Wheel's 99 counts
        // only inside the group, where it puts Wheel after Body.
        Assert.Equal(["Arena", "Back", "Card", "Body", "Wheel", "Front"], order);
    }

    [Fact]
    public void A_canvas_follows_its_camera_and_its_rectangles_land_where_their_anchors_say()
    {
        using var scene = TestScene.Of("""
            children:
              Camera: { components: { Camera: { SortingLayers: [UI] } } }
              HUD:
                components: { Canvas: { SortingLayer: UI } }
                children:
                  Bar:
                    rect: { anchor: fill-top, pivot: top, h: 200, inset: [0, 0, 960, 0] }
                    components: { ClipArea: {} }
                    children: { Paint: { rect: { inset: -500 }, components: { Image: { Color: "#00FF00" } } } }
            """);
        // Moving and resizing the camera must not shift the canvas on the screen.
        scene["Camera"].Position = new Vector2(7, 3);
        scene["Camera"].Require<Camera>().Size = 2;
        scene.Frame();

        // On a 1920 by 1080 canvas the bar covers x 0 to 960 and y 880 to 1080, with y pointing
        // up. Paint overhangs it by 500 on each side, so the black samples also show that ClipArea
        // cuts it off.
        Assert.Equal(new Color(0, 1, 0), scene.ColorAt(new Vector2(950, 890)));
        Assert.Equal(Color.Black, scene.ColorAt(new Vector2(970, 890)));
        Assert.Equal(Color.Black, scene.ColorAt(new Vector2(950, 870)));
    }
}
