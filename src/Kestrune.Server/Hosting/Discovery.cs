/*
 * Searches this assembly by reflection, for classes to create and for static members that carry an
 * attribute. Both searches walk one list of types, read once and sorted by full name, so that
 * types come in the same order on every run.
 */
using System.Reflection;

namespace Kestrune.Server.Hosting;

/// <summary>Finds what features declare, so that no list has to name them all.</summary>
static class Discovery
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Type[] Types = [.. typeof(Discovery).Assembly.GetTypes().OrderBy(type => type.FullName)];

    /// <summary>
    /// Each call makes new instances, and a type without a public parameterless constructor makes
    /// it throw.
    /// </summary>
    public static List<T> InstancesOf<T>() =>
        [
            .. Types
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];

    /// <summary>
    /// A member that carries the attribute twice comes out twice, once with each mark.
    /// </summary>
    public static IEnumerable<(TMember Member, TMark Mark)> Marked<TMember, TMark>()
        where TMember : MemberInfo
        where TMark : Attribute =>
        from type in Types
        from member in type.GetMembers(Statics).OfType<TMember>()
        from mark in member.GetCustomAttributes<TMark>()
        select (member, mark);
}
