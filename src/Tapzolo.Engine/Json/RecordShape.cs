using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

namespace Tapzolo.Engine.Json;

/// <summary>The JSON view of a record type: its public instance properties, then its public instance fields,
/// each group in declaration order (base type first). Built once per type; afterwards a write or a mapping
/// costs a dictionary look-up, not reflection.</summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Shapes = new();

    private readonly Func<object>? create;

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = RecordTypesKept.Justification)]
    private RecordShape(Type type)
    {
        if (type.IsValueType || type.IsAbstract || type.IsInterface || type.IsArray)
            throw new NotSupportedException(type + " cannot be used as a JSON record: records are non-abstract classes.");
        Type = type;
        Members = ListMembers(type);
        var constructor = type.GetConstructor(Type.EmptyTypes);
        if (constructor != null)
            create = Expression.Lambda<Func<object>>(Expression.New(constructor)).Compile();
    }

    public Type Type { get; }

    /// <summary>Every member in writing order.</summary>
    public IReadOnlyList<RecordMember> Members { get; }

    public static RecordShape For(Type type) => Shapes.GetOrAdd(type, static t => new RecordShape(t));

    public bool CanCreate => create != null;

    /// <summary>A fresh record; only for shapes where <see cref="CanCreate"/> holds.</summary>
    public object CreateInstance() => create!();

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = RecordTypesKept.Justification)]
    private static RecordMember[] ListMembers(Type type)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        var properties = InDeclarationOrder(type.GetProperties(Public))
            .Where(p => p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true })
            .Select(ForProperty);
        var fields = InDeclarationOrder(type.GetFields(Public)).Select(ForField);
        return properties.Concat(fields).ToArray();
    }

    /// <summary>Base type's members first, each type's in the order its source declares them.</summary>
    /// <remarks>The metadata token gives that order where the runtime has one; a natively compiled program has none,
    /// and lists a type's members in declaration order itself.</remarks>
    private static IEnumerable<T> InDeclarationOrder<T>(T[] members) where T : MemberInfo =>
        members.Select((member, listed) => (member, listed))
            .OrderBy(m => Depth(m.member.DeclaringType!))
            .ThenBy(m => m.member.HasMetadataToken() ? m.member.MetadataToken : m.listed)
            .Select(m => m.member);

    private static RecordMember ForProperty(PropertyInfo property)
    {
        var settable = property.SetMethod is { IsPublic: true };
        return Compile(property.Name, property.PropertyType, property.DeclaringType!, target => Expression.Property(target, property), settable);
    }

    private static RecordMember ForField(FieldInfo field) =>
        Compile(field.Name, field.FieldType, field.DeclaringType!, target => Expression.Field(target, field), !field.IsInitOnly);

    private static RecordMember Compile(string name, Type memberType, Type owner, Func<Expression, MemberExpression> access, bool settable)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var member = access(Expression.Convert(target, owner));
        var get = Expression.Lambda<Func<object, object?>>(Expression.Convert(member, typeof(object)), target).Compile();
        Action<object, object?>? set = null;
        if (settable)
        {
            var value = Expression.Parameter(typeof(object), "value");
            set = Expression.Lambda<Action<object, object?>>(Expression.Assign(member, Expression.Convert(value, memberType)), target, value).Compile();
        }
        return new RecordMember(name, memberType, get, set);
    }

    private static int Depth(Type type)
    {
        var depth = 0;
        for (var current = type.BaseType; current != null; current = current.BaseType) depth++;
        return depth;
    }
}
