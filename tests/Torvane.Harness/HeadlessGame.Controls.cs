using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Harness;

// Working the controls that take more than one tap.
public partial class HeadlessGame
{
    /// <summary>Opens the drop-down and taps the option that shows the text; throws when the player could not reach it.</summary>
    public void Choose(string dropDown, string option)
    {
        var control = Named(dropDown).Select(each => each.Get<DropDown>()).OfType<DropDown>().FirstOrDefault()
            ?? throw new InvalidOperationException($"There is no drop-down '{dropDown}'.");
        Tap(control.Owner);
        Tap(OptionLine(control, option));
    }

    /// <summary>The shown line of an open drop-down's list that holds the text.</summary>
    public static SceneObject OptionLine(DropDown dropDown, string option) =>
        dropDown.Scroll.Content.Owner.GetAllInTree<DropDownOption>().Find(line => line.Label.Text == option)?.Owner
        ?? throw new InvalidOperationException($"{dropDown.Owner.Path} shows no option '{option}'.");
}
