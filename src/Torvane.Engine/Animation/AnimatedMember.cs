/*
 * Turns a wired member into something that tracks can parse, read and write in the one shape of
 * AnimatedValue. Of keeps one instance per member and axis, a null result included, so the
 * instance itself can serve as a key: tracks store their parsed values by it, and clips find their
 * shared channels by it. Create picks the conversion from the member's type. Whole carries a full
 * value through two emitted methods, while OneAxis goes through the Whole of the same vector.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;

namespace Torvane.Engine.Animation;

/// <summary>Reads and writes a wired member, or one axis of it, at the speed of a delegate call.</summary>
internal abstract class AnimatedMember
{
    private static readonly ConcurrentDictionary<(WiredMember Member, int? Axis), AnimatedMember?> s_known = new();

    /// <summary>False for switches and sprites, which jump from key to key.</summary>
    public bool Blends { get; private init; } = true;

    /// <summary>Null when members of this type cannot be animated.</summary>
    public static AnimatedMember? Of(WiredMember member, int? axis) =>
        s_known.GetOrAdd((member, axis), static key => Create(key.Member, key.Axis));

    public abstract AnimatedValue Parse(ContentNode node);

    public abstract AnimatedValue Get(object target);

    public abstract void Set(object target, AnimatedValue value);

    private static AnimatedMember? Create(WiredMember member, int? axis)
    {
        // Only a Vector2 has axes here, so an axis of a float or a Color gives null. Calling Of
        // again inside the factory is allowed, because GetOrAdd runs factories outside its locks.
        if (axis is { } index)
            return member.Type == typeof(Vector2) ? new OneAxis(Of(member, null)!, index) : null;
        if (member.Type == typeof(float))
            return new Whole<float>(member, node => node.Number<float>(), number => new(number), v => v.Numbers.X);
        if (member.Type == typeof(Vector2))
            return new Whole<Vector2>(member, node => node.Vector(), xy => new(xy.AsVector4()), v => v.Numbers.AsVector2());
        if (member.Type == typeof(Color))
            return new Whole<Color>(member, Color.Read, color => new(new Vector4(color.R, color.G, color.B, color.A)), ToColor);
        if (member.Type == typeof(bool))
            return new Whole<bool>(member, node => node.Flag(), on => new(on ? 1 : 0), v => v.Numbers.X > 0) { Blends = false };
        // The sprite travels beside the numbers, which stay at zero, so comparing two values still
        // tells sprites apart.
        if (member.Type == typeof(Sprite))
            return new Whole<Sprite?>(member, ReadSprite, sprite => new(default, sprite), v => v.Sprite) { Blends = false };
        return null;
    }

    private static Color ToColor(AnimatedValue value) => new(value.Numbers.X, value.Numbers.Y, value.Numbers.Z, value.Numbers.W);

    private static Sprite? ReadSprite(ContentNode node) => node.IsNothing ? null : Sprite.Read(node);

    /// <summary>Emitted by hand and on first use: compiling expression trees would slow the start.</summary>
    private static TDelegate Emit<TDelegate>(WiredMember member, bool writes)
        where TDelegate : Delegate
    {
        var owner = member.Info.DeclaringType!;
        // Skipping visibility checks lets the emitted code reach private setters and fields.
        var method = writes
            ? new DynamicMethod(member.Name, null, [typeof(object), member.Type], owner, skipVisibility: true)
            : new DynamicMethod(member.Name, member.Type, [typeof(object)], owner, skipVisibility: true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        // Callers pass a plain object, so it is cast to the declaring type, which may be a base
        // class of the target's own.
        code.Emit(OpCodes.Castclass, owner);
        if (writes)
            code.Emit(OpCodes.Ldarg_1);
        if (member.Info is PropertyInfo property)
            code.Emit(OpCodes.Callvirt, writes ? property.SetMethod! : property.GetMethod!);
        else
            code.Emit(writes ? OpCodes.Stfld : OpCodes.Ldfld, (FieldInfo)member.Info);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<TDelegate>();
    }

    private sealed class Whole<T>(
        WiredMember member, Func<ContentNode, T> parse, Func<T, AnimatedValue> pack, Func<AnimatedValue, T> unpack) : AnimatedMember
    {
        private Func<object, T>? m_get;
        private Action<object, T>? m_set;

        public override AnimatedValue Parse(ContentNode node) => pack(parse(node));

        public override AnimatedValue Get(object target) => pack((m_get ??= Emit<Func<object, T>>(member, writes: false))(target));

        public override void Set(object target, AnimatedValue value) =>
            (m_set ??= Emit<Action<object, T>>(member, writes: true))(target, unpack(value));
    }

    private sealed class OneAxis(AnimatedMember whole, int axis) : AnimatedMember
    {
        /// <summary>
        /// The number sits in X whichever axis is meant; Get and Set translate between X and the
        /// real axis.
        /// </summary>
        public override AnimatedValue Parse(ContentNode node) => new(node.Number<float>());

        public override AnimatedValue Get(object target) => new(whole.Get(target).Numbers[axis]);

        /// <summary>
        /// Reads the whole vector first so that the other axis survives: writing 7 to axis 1 of (3,
        /// 5) stores (3, 7). Separate tracks can therefore drive x and y of one member.
        /// </summary>
        public override void Set(object target, AnimatedValue value) =>
            whole.Set(target, new(whole.Get(target).Numbers.WithElement(axis, value.Numbers.X)));
    }
}
