/*
 * GameObject.Copy calls this once the whole tree is cloned: a reference to something inside the
 * original is swapped for its clone through the map, and one to something outside stays as it is.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Casino.Engine;

/// <summary>Points a copied component's object and component references into the copy.</summary>
internal static class ComponentCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in ReferenceFields.GetOrAdd(copy.GetType(), FindFields))
        {
            var value = field.GetValue(copy);
            if (value != null && map.TryGetValue(value, out var replacement)) field.SetValue(copy, replacement);
        }
    }

    private static FieldInfo[] FindFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // GetFields leaves out the private fields of base classes, hence the walk; it ends before
        // Component, whose GameObject the cloning has already set.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(GameObject).IsAssignableFrom(f.FieldType) || typeof(Component).IsAssignableFrom(f.FieldType)) fields.Add(f);
            }
        }
        return [.. fields];
    }
}
