/*
 * Gives fields and properties marked as wired one way to be read and written. Of collects a type's
 * members by reflection, base types first, and caches them; Find searches that array by exact
 * name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Torvane.Engine.Content;

/// <summary>A field or property marked <see cref="WiredAttribute"/>.</summary>
internal sealed class WiredMember(MemberInfo info)
{
    /// <summary>
    /// DeclaredOnly keeps inherited members from being listed twice, since Collect gets those
    /// through Of on the base type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The arrays are shared between callers, so they must not be changed.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, WiredMember[]> s_byType = new();

    private readonly FieldInfo? m_field = info as FieldInfo;
    private readonly PropertyInfo? m_property = info as PropertyInfo;
    private bool? m_isRequired;

    public MemberInfo Info => info;

    public string Name => info.Name;

    /// <summary>
    /// Collect passes in only fields and properties, so when m_field is null m_property is set.
    /// </summary>
    public Type Type => m_field?.FieldType ?? m_property!.PropertyType;

    public bool IsTranslationKey { get; } = info.IsDefined(typeof(TranslationKeyAttribute));

    /// <summary>
    /// Worked out on first use. Types compiled without nullable annotations give Unknown, which
    /// does not count as required.
    /// </summary>
    public bool IsRequired => m_isRequired ??= Nullability().ReadState == NullabilityState.NotNull;

    /// <summary>The wired members of a type, those of its bases first.</summary>
    public static WiredMember[] Of(Type type) => s_byType.GetOrAdd(type, Collect);

    public static WiredMember? Find(Type type, string name) => Array.Find(Of(type), member => member.Name == name);

    public object? Get(object target) => m_field is not null ? m_field.GetValue(target) : m_property!.GetValue(target);

    /// <summary>
    /// DoNotWrapExceptions lets an exception from a property setter arrive as itself, not inside a
    /// TargetInvocationException.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (m_field is not null)
            m_field.SetValue(target, value);
        else
            m_property!.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static WiredMember[] Collect(Type type) =>
    [
        .. type.BaseType is { } baseType ? Of(baseType) : [],
        .. type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared))
            .Where(member => member.IsDefined(typeof(WiredAttribute), inherit: false))
            .Select(member => new WiredMember(member)),
    ];

    private NullabilityInfo Nullability() =>
        m_field is not null ? new NullabilityInfoContext().Create(m_field) : new NullabilityInfoContext().Create(m_property!);
}
