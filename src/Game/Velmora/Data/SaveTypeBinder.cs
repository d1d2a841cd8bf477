using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Velmora.Data
{
    /// <summary>
    /// Maps the type records of the saved text to types and back, for a fixed list of admitted types only.
    /// Reading a save that names any other type (a changed or foreign file) fails instead of creating it.
    /// Names follow the serializer's short form: "Namespace.Type, Assembly", generic arguments in
    /// brackets, no versions.
    /// </summary>
    public sealed class SaveTypeBinder : ISerializationBinder
    {
        private readonly Dictionary<Type, (string assembly, string type)> names = new();
        private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

        public SaveTypeBinder(IEnumerable<Type> admitted)
        {
            foreach (var type in admitted)
            {
                var name = (AssemblyOf(type), NameOf(type));
                names[type] = name;
                types[Key(name.Item1, name.Item2)] = type;
            }
        }

        public bool Admits(Type type) => names.ContainsKey(type);

        public Type BindToType(string? assemblyName, string typeName)
        {
            if (types.TryGetValue(Key(assemblyName, typeName), out var type)) return type;
            throw new JsonSerializationException($"'{typeName}, {assemblyName}' is not a type of the save");
        }

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            if (!names.TryGetValue(serializedType, out var name))
                throw new JsonSerializationException($"{serializedType.FullName} is not a type of the save");
            assemblyName = name.assembly;
            typeName = name.type;
        }

        private static string Key(string? assembly, string type) => type + ", " + assembly;

        private static string AssemblyOf(Type type) => type.Assembly.GetName().Name ?? "";

        private static string NameOf(Type type)
        {
            if (type.IsArray) return NameOf(type.GetElementType()!) + "[]";
            if (!type.IsGenericType) return type.FullName ?? type.Name;
            var args = type.GetGenericArguments();
            var parts = new string[args.Length];
            for (int i = 0; i < args.Length; i++) parts[i] = "[" + NameOf(args[i]) + ", " + AssemblyOf(args[i]) + "]";
            return type.GetGenericTypeDefinition().FullName + "[" + string.Join(",", parts) + "]";
        }
    }
}
