using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Torvane.Engine.Storage;

/// <summary>What the reader and the writer both know of a stored type: its kind, its fields and its blank value.</summary>
internal static class RecordLayout
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Weak, so that the cache never keeps an unloaded assembly alive.
    private static readonly ConditionalWeakTable<Type, FieldInfo[]> s_fields = [];

    public static bool IsPlainValue(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    /// <summary>The element type of a list or an array; null for any other type.</summary>
    public static Type? ElementOf(Type type)
    {
        if (type.IsSZArray)
            return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;
    }

    public static FieldInfo[] FieldsOf(Type record) => s_fields.GetValue(record, FindFields);

    /// <summary>An empty text or list, a zero, or a record as its constructor leaves it.</summary>
    public static object Create(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstanceFromArrayType(type, 0);
        return type.GetConstructor(InstanceMembers, Type.EmptyTypes)?.Invoke(null)
            ?? RuntimeHelpers.GetUninitializedObject(type);
    }

    public static IList CreateList(Type type, IReadOnlyList<object> elements)
    {
        var list = type.IsArray ? Array.CreateInstanceFromArrayType(type, elements.Count) : (IList)Create(type);
        for (var i = 0; i < elements.Count; i++)
        {
            if (list.IsFixedSize)
                list[i] = elements[i];
            else
                list.Add(elements[i]);
        }
        return list;
    }

    private static FieldInfo[] FindFields(Type record)
    {
        var fields = StoredFields(record).ToArray();

        // Such a type (a plain dictionary, a date) would be written as {} and its content lost without a word.
        if (fields.Length == 0 || record.IsAbstract)
            throw new NotSupportedException($"{record} cannot be stored: it is abstract or has no stored fields.");
        if (Contains(record, record, []))
            throw new NotSupportedException($"{record} cannot be stored: it contains itself, so it would never end.");
        return fields;
    }

    private static bool Contains(Type outer, Type record, HashSet<Type> seen) =>
        StoredFields(outer).Select(field => field.FieldType).Where(type => !IsPlainValue(type))
            .Any(type => type == record || (seen.Add(type) && Contains(type, record, seen)));

    private static IEnumerable<FieldInfo> StoredFields(Type? type)
    {
        if (type is null)
            return [];
        var own = type.GetFields(InstanceMembers | BindingFlags.DeclaredOnly).Where(IsStored);
        return StoredFields(type.BaseType).Concat(own.OrderBy(field => field.MetadataToken));
    }

    private static bool IsStored(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(StoredAttribute))) && !field.FieldType.IsAssignableTo(typeof(Delegate));
}
