/*
 * Turns a delegate and the objects it reaches into JSON, and builds them again from it. Pack
 * starts at the delegate and follows fields from scope to scope; Unpack makes the scopes, fills
 * them through TakeBack and only then binds the delegate to its target. A scope's index in the
 * list is its name in the JSON, and the list lives as long as the instance. So a side that unpacks
 * and later packs, as ClientProcess.Main does, must use one instance for both.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Voidwright.Journeys;

/// <summary>
/// Carries a script to another process that runs this same assembly. A lambda is a method plus the objects that hold
/// its captured variables, here called scopes; the journey itself counts as one.
/// </summary>
internal sealed class ScriptParcel
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Tuples keep their items in fields, so without IncludeFields they would travel empty.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
    };

    private readonly List<object> scopes = [];

    public JsonNode Pack(Delegate script)
    {
        var entry = PackValue(script, "script");
        JsonArray packed = [];

        // Packing a scope may find further ones.
        for (var i = 0; i < scopes.Count; i++)
        {
            var fields = FieldsOf(scopes[i])
                .Select(field => KeyValuePair.Create(field.Name, PackValue(field.GetValue(scopes[i]), field.Name)));
            packed.Add(
                new JsonObject
                {
                    ["type"] = scopes[i].GetType().AssemblyQualifiedName,
                    ["fields"] = new JsonObject(fields),
                }
            );
        }

        return new JsonObject { ["entry"] = entry, ["scopes"] = packed };
    }

    public Action<Player> Unpack(JsonNode parcel)
    {
        TakeBack(parcel);
        return (Action<Player>)UnpackValue(parcel["entry"])!;
    }

    /// <summary>Sets the captured variables to what a parcel holds. Both sides number the scopes alike.</summary>
    public void TakeBack(JsonNode parcel)
    {
        var packed = parcel["scopes"]!.AsArray();
        // Creates only what this side lacks: with 2 scopes known and 3 packed, just the third.
        // Known ones stay the same objects, so delegates bound to them see the new values. Every
        // scope exists before a field is set, because scopes may point at each other.
        foreach (var scope in packed.Skip(scopes.Count))
            scopes.Add(Activator.CreateInstance(TypeOf(scope!["type"]), nonPublic: true)!);

        foreach (var (scope, values) in scopes.Zip(packed))
        {
            foreach (var field in FieldsOf(scope))
                field.SetValue(scope, UnpackValue(values!["fields"]![field.Name]));
        }
    }

    private static Type TypeOf(JsonNode? name) => Type.GetType((string)name!, throwOnError: true)!;

    /// <summary>
    /// The name test leaves out other generated classes, such as iterators.
    /// </summary>
    private static bool IsScope(object value) =>
        value is Journey
        || (value.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) && value.GetType().Name.StartsWith("<>c"));

    private static IEnumerable<FieldInfo> FieldsOf(object scope)
    {
        // Goes up base by base, because reflection does not list a base's private fields for a
        // derived type. Journey's own fields stay behind.
        for (var type = scope.GetType(); type is not null && type != typeof(Journey); type = type.BaseType)
        {
            // The compiler caches inner lambdas in fields named like this, and makes them again when they are empty.
            foreach (var field in type.GetFields(Own).Where(field => !field.Name.StartsWith("<>9")))
                yield return field;
        }
    }

    /// <summary>
    /// Looks into elements and type arguments: a list of int arrays is plain, a list of object is
    /// not. Having the clone method marks a record class.
    /// </summary>
    private static bool IsPlain(Type type) =>
        type.IsArray ? IsPlain(type.GetElementType()!)
        : type.IsGenericType && type.Namespace?.StartsWith("System") == true ? type.GenericTypeArguments.All(IsPlain)
        : type.IsValueType
            || type == typeof(string)
            || (type.Assembly == typeof(Journey).Assembly && type.GetMethod("<Clone>$") is not null);

    /// <summary>
    /// Plain values go by copy, so two variables that shared one list hold separate lists
    /// afterwards; scopes go by number and stay shared.
    /// </summary>
    private JsonNode? PackValue(object? value, string name) =>
        value switch
        {
            null => null,
            Delegate call => new JsonObject
            {
                ["type"] = call.GetType().AssemblyQualifiedName,
                ["owner"] = call.Method.DeclaringType?.AssemblyQualifiedName,
                ["method"] = call.Method.MetadataToken,
                ["target"] = PackValue(call.Target, name),
            },
            _ when IsScope(value) => new JsonObject { ["scope"] = NumberOf(value) },
            _ when IsPlain(value.GetType()) => new JsonObject
            {
                ["type"] = value.GetType().AssemblyQualifiedName,
                ["value"] = JsonSerializer.SerializeToNode(value, value.GetType(), Json),
            },
            _ => throw new JourneyFailure(
                $"\"{name}\" is a {value.GetType().Name}, which cannot travel between starts. Keep an id, a number, a text, "
                    + "or a list, tuple or record of those, or declare it inside the script."
            ),
        };

    private object? UnpackValue(JsonNode? node)
    {
        if (node is null)
            return null;
        if (node["scope"] is { } number)
            return scopes[(int)number];
        if (node["method"] is not { } token)
            return node["value"].Deserialize(TypeOf(node["type"]), Json);

        // A metadata token names a method only within one build of a module, so both sides must
        // run the same assembly.
        var method = TypeOf(node["owner"])
            .GetMethods(Own | BindingFlags.Static)
            .Single(found => found.MetadataToken == (int)token);
        return method.CreateDelegate(TypeOf(node["type"]), UnpackValue(node["target"]));
    }

    private int NumberOf(object scope)
    {
        // The number is given before the scope's fields are packed, so scopes that refer to each
        // other in a ring do not recurse for ever.
        if (!scopes.Contains(scope))
            scopes.Add(scope);
        return scopes.IndexOf(scope);
    }
}
