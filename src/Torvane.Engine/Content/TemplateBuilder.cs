/*
 * Turns a merged ObjectDefinition into scene objects in two stages. The constructor merges the
 * file and builds the whole tree, noting each component in m_components. Wire, a separate call,
 * then binds their fields, checks the required ones and validates.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Engine.Content;

/// <summary>Builds a template, an inert object tree, from its file. Objects come first, so that fields can refer to any.</summary>
internal sealed class TemplateBuilder
{
    private readonly ContentLibrary m_library;
    /// <summary>
    /// In build order: an object's own components come before those of its children.
    /// </summary>
    private readonly List<ComponentDefinition> m_components = [];

    public TemplateBuilder(ContentLibrary library, string name, ContentNode file)
    {
        m_library = library;
        var definition = new ObjectDefinition(name);
        definition.ApplyFile(file, library.Folder);
        Root = Build(definition, parent: null);
    }

    public SceneObject Root { get; }

    public void Wire()
    {
        foreach (var component in m_components)
        {
            // Each value carries the root of the file that wrote it, so its paths resolve from
            // there and not from Root.
            foreach (var (value, fileRoot) in component.Fields.Values)
                new Binder(m_library, fileRoot.Built, component.Built.Owner).Bind(component.Built, value);

            Binder.CheckRequired(component.Built, component.Source);
        }

        // A second loop, so that a check may look at other components of the template with their
        // fields already bound.
        foreach (var component in m_components)
            Binder.Validate(component.Built, component.Source);
    }

    private static void ApplySetting(SceneObject target, ContentNode setting)
    {
        // The cases match the keys that ObjectDefinition.Apply lets into Settings, so no default
        // is needed.
        switch (setting.Key)
        {
            case "active": target.Active = setting.Flag(); break;
            case "tag": target.Tag = setting.Text; break;
            case "layer": target.Layer = Layer.Read(setting); break;
            case "position": target.LocalPosition = setting.Vector(); break;
            case "rotation": target.LocalRotation = setting.Number<float>(); break;
            case "scale": target.LocalScale = setting.Vector(); break;
        }
    }

    /// <summary>Whatever stands in an interface has a rectangle, unless it is given a plain position instead.</summary>
    private static bool NeedsRect(ObjectDefinition definition) =>
        definition.Rect.Count > 0
        || definition.Built.Get<UiComponent>() is not null
        || definition.Built.Get<Graphic>() is not null
        || (definition.Built.Parent?.RectOrNull is not null && !definition.Settings.ContainsKey("position"));

    private SceneObject Build(ObjectDefinition definition, SceneObject? parent)
    {
        var built = definition.Built = new SceneObject(definition.Name, parent) { Layer = parent?.Layer ?? default };
        foreach (var component in definition.Components.Values)
        {
            var type = m_library.Types.Find(component.TypeName, typeof(Component), component.Source);
            built.Attach(component.Built = (Component)Activator.CreateInstance(type)!);
            m_components.Add(component);
        }

        // This must follow the attaching above, as NeedsRect looks for UiComponent and Graphic on
        // the built object.
        if (NeedsRect(definition))
            RectNotation.AddTo(built, definition.Rect);

        foreach (var setting in definition.Settings.Values)
            ApplySetting(built, setting);

        // Children come last because each copies its parent's layer when created, and NeedsRect
        // looks at the parent's rectangle.
        foreach (var child in definition.Children)
            Build(child, built);

        return built;
    }
}
