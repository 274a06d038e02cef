/*
 * Turns parsed content nodes into typed values by reflection and sets them on the wired members of
 * an object. Bind takes one field and leaves the value to Read, which tries plain types first and
 * then references, assets, lists, dictionaries and records; the last three come back to Read or
 * Bind for their parts. Whoever binds an object field by field must then call CheckRequired and
 * Validate, in that order, as ReadRecord does for nested records. Problems are thrown through the
 * node at fault, so the message gives its file and line.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Content;

/// <summary>
/// Reads content values into wired members. Inside a template, <paramref name="fileRoot"/> is where the paths of a file
/// start, and <paramref name="here"/> is the object whose component is being filled.
/// </summary>
internal readonly struct Binder(ContentLibrary library, SceneObject? fileRoot = null, SceneObject? here = null)
{
    private const string TemplatePrefix = "Prefabs/";

    /// <summary>
    /// A null is kept too, so a type without its own reader is not searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo?> s_ownReaders = new();

    public static void CheckRequired(object target, ContentNode source)
    {
        foreach (var member in WiredMember.Of(target.GetType()))
        {
            // Nullable numbers count as value types, so one left empty passes here.
            if (!member.Type.IsValueType && member.Get(target) is null && member.IsRequired)
                throw source.Error($"the field '{member.Name}' of {target.GetType().Name} must be set");
        }
    }

    public static void Validate(object target, ContentNode source)
    {
        // Only the first problem is reported.
        if ((target as IValidated)?.FindProblems().FirstOrDefault() is { } problem)
            throw source.Error(problem);
    }

    public void Bind(object target, ContentNode field)
    {
        var member = WiredMember.Find(target.GetType(), field.Key)
            ?? throw field.Error($"{target.GetType().Name} has no such field");

        if (member.IsTranslationKey)
            CheckTranslationKeys(field);

        member.Set(target, Read(member.Type, field));
    }

    public object? Read(Type type, ContentNode node)
    {
        // An empty value gives null for float? or a class, but is an error for float.
        var optional = Nullable.GetUnderlyingType(type);
        if (node.IsNothing)
            return optional is not null || !type.IsValueType ? null : throw node.Error("needs a value");

        return ReadPlain(optional ?? type, node) ?? ReadComposite(optional ?? type, node);
    }

    /// <summary>
    /// Null means that the type is not plain, which sends Read on to ReadComposite. Enums must come
    /// first, because their type code is that of the underlying number. DoNotWrapExceptions lets a
    /// reader's ContentException through as itself, which callers catch by type.
    /// </summary>
    private static object? ReadPlain(Type type, ContentNode node) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => ReadEnum(type, node),
        TypeCode.String => node.Text,
        TypeCode.Boolean => node.Flag(),
        TypeCode.Int32 => node.Number<int>(),
        TypeCode.Single => node.Number<float>(),
        TypeCode.Double => node.Number<double>(),
        _ when type == typeof(Vector2) => node.Vector(),
        _ => s_ownReaders.GetOrAdd(type, FindOwnReader)?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null),
    };

    private static object ReadEnum(Type type, ContentNode node)
    {
        var names = Enum.GetNames(type);
        // Enum.Parse alone would also accept numbers; IndexIn admits only the exact names.
        return Enum.Parse(type, names[node.IndexIn(names)]);
    }

    private static MethodInfo? FindOwnReader(Type type) =>
        type.IsAssignableTo(typeof(IContentValue<>).MakeGenericType(type)) ? type.GetMethod("Read", [typeof(ContentNode)]) : null;

    private static void CheckTranslationKeys(ContentNode field)
    {
        foreach (var key in field.IsList ? field.Items : [field])
        {
            if (key.IsText && key.Text != "" && !World.Current.Translations.Has(key.Text))
                throw key.Error($"there is no translation key '{key.Text}'");
        }
    }

    private object ReadComposite(Type type, ContentNode node)
    {
        if (type.IsAssignableTo(typeof(Entity)))
            return ReadReference(type, node);

        if (type.IsAssignableTo(typeof(DataAsset)))
            return library.ReadAsset(type, node);

        if (type.IsAssignableTo(typeof(IList)))
            return ReadList(type, node);

        return type.IsAssignableTo(typeof(IDictionary)) ? ReadDictionary(type, node) : ReadRecord(type, node);
    }

    private Entity ReadReference(Type type, ContentNode node)
    {
        var path = node.Text;
        // A leading '.' searches from the object being filled, any other path from the file's
        // root. Without these, as in a data asset, only template paths resolve.
        var target = path.StartsWith(TemplatePrefix, StringComparison.Ordinal)
            ? library.FindTemplate(path) ?? throw node.Error($"there is no template '{path}'")
            : (path.StartsWith('.') ? here : fileRoot)?.Find(path) ?? throw node.Error($"there is no object '{path}'");

        return type.IsInstanceOfType(target)
            ? target
            : target.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw node.Error($"'{path}' has no {type.Name}");
    }

    private IList ReadList(Type type, ContentNode node)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, node.Items.Count);
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Read(itemType, node.Items[i]), i);

        // Being typed as Array, items is passed as one constructor argument, not spread into many.
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, items)!;
    }

    private IDictionary ReadDictionary(Type type, ContentNode node)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var entry in node.Entries)
        {
            // The key becomes a text node so that Read can convert it, to an enum for example, and
            // errors point at the entry's line.
            var key = new ContentNode(entry.File, entry.Line, node.Key, ContentNode.Shape.Text, entry.Key, []);
            dictionary[Read(type.GenericTypeArguments[0], key)!] = Read(type.GenericTypeArguments[1], entry);
        }

        return dictionary;
    }

    private object ReadRecord(Type type, ContentNode node)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var entry in node.Entries)
            Bind(record, entry);

        // Comes before Validate, so that FindProblems does not meet a required member that is
        // still null.
        CheckRequired(record, node);
        Validate(record, node);
        return record;
    }
}
