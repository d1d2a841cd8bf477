using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Engine;
using Newtonsoft.Json;

namespace Velmora.Data
{
    /// <summary>
    /// Reads stored JSON value by value into the save's own types, so that damage costs only what is damaged.
    /// A value of the wrong kind, out of range, null where its member never is, or naming an unknown
    /// enumeration member takes its member's default; such an entry of a map or a list is dropped
    /// instead, except in lists whose places mean something (a seat flag, a slot group's record), where an
    /// empty one keeps the place. A member the text lacks keeps its default; text that breaks off keeps all
    /// that was read before the break. Each such value is reported as a <see cref="SaveProblem"/>. The text is
    /// refused as a whole only when it is no record of the expected type, or when it names a type the save
    /// does not admit anywhere (see <see cref="SaveTypeBinder"/>): such text was not written by this game.
    /// The writer is the JSON serializer of <see cref="SaveJson"/>; everything it writes reads back unchanged.
    /// </summary>
    internal sealed class SaveReader
    {
        private const string TypeMember = "$type";

        /// <summary>Element types whose place in their list is their meaning: a damaged one is replaced, never dropped.</summary>
        private static readonly HashSet<Type> PlaceKeeping = new() { typeof(bool), typeof(ItemsContainerInGameData) };

        private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();
        private static readonly ConcurrentDictionary<Type, HashSet<string>> propertiesByType = new();

        private readonly JsonTextReader json;
        private readonly List<SaveProblem> problems;

        // The text ends in a number, which may have lost digits where it was cut.
        private readonly bool endsInNumber;
        private readonly List<string> path = new();

        private SaveReader(string text, string root, List<SaveProblem> problems)
        {
            json = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
                MaxDepth = 32,
            };
            path.Add(root);
            this.problems = problems;
            var end = text.AsSpan().TrimEnd();
            endsInNumber = end.Length > 0 && (char.IsAsciiDigit(end[^1]) || end[^1] == '.');
        }

        /// <summary>
        /// The record of <paramref name="type"/> that the text holds, each value that could not be used reported
        /// in <paramref name="problems"/> under paths starting with <paramref name="root"/>; null, with the reason in
        /// <paramref name="refusal"/>, when the text holds no such record at all. With <paramref name="typeRecorded"/>
        /// the record must name its type first, as every saved section does.
        /// </summary>
        internal static object? Read(string text, Type type, bool typeRecorded, string root, List<SaveProblem> problems, out string? refusal)
        {
            refusal = null;
            try
            {
                var whole = new List<SaveProblem>();
                var record = new SaveReader(text, root, whole).ReadRoot(type, typeRecorded, out bool broken);
                if (broken && ReadByMembers(text, type, typeRecorded, root, problems) is { } byMembers) return byMembers;
                problems.AddRange(whole);
                return record;
            }
            catch (Refused refused)
            {
                refusal = refused.Message;
                return null;
            }
            catch (Exception e) when (e is InvalidCastException or InvalidOperationException or ArgumentException or FormatException or
                                          OverflowException or JsonException)
            {
                // Whatever else the text holds, it is not read into the game half-way.
                refusal = e.Message;
                return null;
            }
        }

        private object ReadRoot(Type type, bool typeRecorded, out bool broken)
        {
            broken = false;
            try
            {
                bool any;
                try { any = json.Read(); }
                catch (JsonReaderException e) { throw new Refused("it is not JSON: " + e.Message); }
                if (!any) throw new Refused("it is empty");
                if (json.TokenType != JsonToken.StartObject) throw new Refused($"it holds {Found()}, not a record");
                var reason = ReadObject(type, root: true, typeRecorded, out var record);
                if (reason != null) throw new Refused(reason);
                if (MoreText()) Problem("is followed by more text, which is ignored");
                return record!;
            }
            catch (Broken breaking)
            {
                broken = true;
                return breaking.Partial ?? throw new Refused(breaking.Message);
            }
        }

        /// <summary>
        /// Text that breaks somewhere (a byte changed, the end cut off) read once more member by member, as the
        /// writer lays them out: each member of the record starts a line indented by two blanks. A break then
        /// costs the member it lies in only. Null when the text is not laid out so.
        /// </summary>
        private static object? ReadByMembers(string text, Type type, bool typeRecorded, string root, List<SaveProblem> problems)
        {
            const string MemberStart = "\n  \"";
            var starts = new List<int>();
            for (int at = text.IndexOf(MemberStart, StringComparison.Ordinal); at >= 0; at = text.IndexOf(MemberStart, at + 1, StringComparison.Ordinal))
                starts.Add(at + 3);
            if (starts.Count == 0) return null;
            int end = text.LastIndexOf('}');
            bool closed = text.AsSpan().TrimEnd().EndsWith("}") && end > starts[^1];
            var actual = type;
            var fields = FieldsOf(type);
            object? record = null;
            var seen = new bool[fields.Length];
            List<string>? unknown = null;
            for (int k = 0; k < starts.Count; k++)
            {
                // Each member read as a record of its own; the last one of text cut short as it stands, so that
                // it breaks off where the text does.
                int to = k + 1 < starts.Count ? starts[k + 1] : closed ? end : text.Length;
                var member = text[starts[k]..to].TrimEnd();
                bool last = k == starts.Count - 1;
                var reader = new SaveReader(last && !closed ? "{" + member : "{" + member.TrimEnd(',') + "}", root, problems);
                if (k == 0 && typeRecorded)
                {
                    actual = reader.ReadTypeRecord() ?? throw new Refused("it has no type record");
                    if (!type.IsAssignableFrom(actual)) throw new Refused($"it holds a {actual.Name}, not a {type.Name}");
                    fields = FieldsOf(actual);
                    seen = new bool[fields.Length];
                    continue;
                }
                record ??= Activator.CreateInstance(actual)!;
                reader.ReadMemberText(member, record, actual, fields, seen, ref unknown);
            }
            record ??= Activator.CreateInstance(actual)!;
            new SaveReader("", root, problems).ReportMissing(record, fields, seen, unknown,
                closed ? "is missing" : "is lost where the text breaks off");
            return record;
        }

        /// <summary>The type a member text <c>"$type": "..."</c> names; null when it is no type record.</summary>
        private Type? ReadTypeRecord()
        {
            try
            {
                Next();
                Next();
                if (json.TokenType != JsonToken.PropertyName || (string)json.Value! != TypeMember) return null;
                Next();
                return BindType();
            }
            catch (Broken)
            {
                return null;
            }
        }

        /// <summary>One member text <c>{"name": value}</c> of a record read by members.</summary>
        private void ReadMemberText(string member, object record, Type type, FieldInfo[] fields, bool[] seen, ref List<string>? unknown)
        {
            string? name = null;
            try
            {
                Next();
                Next();
                if (json.TokenType != JsonToken.PropertyName) throw new Broken(BreakAt(json.LineNumber, json.LinePosition));
                name = (string)json.Value!;
                Next();
                ReadNamedMember(record, type, fields, seen, ref unknown, name, root: true);
            }
            catch (Broken)
            {
                // A member whose value broke has reported itself. One that breaks before its value is lost, and
                // one whose name breaks is an unknown member, which the missing member of its name accounts for.
                int i = name == null ? -1 : IndexOf(fields, name);
                if (i >= 0 && !seen[i])
                {
                    seen[i] = true;
                    MemberProblem(fields[i], "is lost where the text breaks off; " + Fallback(fields[i].GetValue(record)));
                }
                else if (i < 0) (unknown ??= new List<string>()).Add(name ?? member);
            }
        }

        // ---- values ----------------------------------------------------------------------------------

        /// <summary>
        /// Reads the value starting at the current token as <paramref name="type"/> and leaves the reader on its
        /// last token. Answers null when the value is usable (a null value for a reference type included), else
        /// what is wrong with it, the value skipped.
        /// </summary>
        private string? Read(Type type, out object? value)
        {
            value = null;
            var token = json.TokenType;
            if (token == JsonToken.Null) return type.IsValueType ? "is null" : null;
            if (type == typeof(bool))
            {
                if (token != JsonToken.Boolean) return Mismatch(type);
                value = json.Value;
                return null;
            }
            if (type == typeof(int)) return ReadInt(out value);
            if (type == typeof(float)) return ReadFloat(out value);
            if (type == typeof(string))
            {
                if (token != JsonToken.String) return Mismatch(type);
                value = json.Value;
                return null;
            }
            if (type == typeof(DateTime)) return ReadDate(out value);
            if (type.IsEnum) return ReadEnum(type, out value);
            bool list = type.IsArray || IsList(type);
            if (list && token == JsonToken.StartArray)
            {
                value = ReadList(type);
                return null;
            }
            if (!list && token == JsonToken.StartObject) return ReadObject(type, root: false, typeRecorded: false, out value);
            return Mismatch(type);
        }

        private string? ReadInt(out object? value)
        {
            value = null;
            switch (json.Value)
            {
                case long whole when json.TokenType == JsonToken.Integer:
                    if (whole < int.MinValue || whole > int.MaxValue) return $"{whole} is out of range for a whole number";
                    value = (int)whole;
                    return null;
                case BigInteger big:
                    return $"{Short(big.ToString(CultureInfo.InvariantCulture))} is out of range for a whole number";
                case double real when json.TokenType == JsonToken.Float:
                    if (real != Math.Floor(real) || real < int.MinValue || real > int.MaxValue)
                        return $"{real.ToString(CultureInfo.InvariantCulture)} is not a whole number";
                    value = (int)real;
                    return null;
                default:
                    return Mismatch(typeof(int));
            }
        }

        /// <summary>
        /// A real number as the writer writes it: a number, or for a value that is not finite the text "NaN",
        /// "Infinity" or "-Infinity". A number not finite stays so; its owner decides what it can use (a box
        /// position that is none is set down at the delivery point).
        /// </summary>
        private string? ReadFloat(out object? value)
        {
            value = null;
            switch (json.Value)
            {
                case long whole when json.TokenType == JsonToken.Integer: value = (float)whole; return null;
                case BigInteger big: value = (float)(double)big; return null;
                case double real when json.TokenType == JsonToken.Float: value = (float)real; return null;
                case "NaN": value = float.NaN; return null;
                case "Infinity": value = float.PositiveInfinity; return null;
                case "-Infinity": value = float.NegativeInfinity; return null;
                default: return Mismatch(typeof(float));
            }
        }

        private string? ReadDate(out object? value)
        {
            value = null;
            if (json.TokenType != JsonToken.String) return Mismatch(typeof(DateTime));
            var text = (string)json.Value!;
            if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
                return $"\"{Short(text)}\" is not a date";
            value = date;
            return null;
        }

        private string? ReadEnum(Type type, out object? value)
        {
            value = null;
            if (json.TokenType == JsonToken.Integer && json.Value is long number && number >= int.MinValue && number <= int.MaxValue)
                value = Enum.ToObject(type, number);
            else if (json.TokenType == JsonToken.String && Enum.TryParse(type, (string)json.Value!, false, out var named))
                value = named;
            else if (json.TokenType is not (JsonToken.Integer or JsonToken.String))
                return Mismatch(type);
            if (value != null && Enum.IsDefined(type, value)) return null;
            value = null;
            return $"{Short(Convert.ToString(json.Value, CultureInfo.InvariantCulture) ?? "")} names no {type.Name}";
        }

        private object ReadList(Type type)
        {
            var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
            bool keepPlace = PlaceKeeping.Contains(elementType);
            try
            {
                Next();
                for (int i = 0; json.TokenType != JsonToken.EndArray; i++)
                {
                    path.Add("[" + i.ToString(CultureInfo.InvariantCulture) + "]");
                    int count = items.Count;
                    try
                    {
                        var reason = Read(elementType, out var element);
                        if (reason == null && element == null) reason = "is null";
                        if (reason == null) items.Add(element);
                        else if (!keepPlace) Problem(reason + "; it is dropped");
                        else
                        {
                            Problem(reason + "; an empty one keeps its place");
                            items.Add(elementType == typeof(bool) ? false : Activator.CreateInstance(elementType));
                        }
                    }
                    finally { path.RemoveAt(path.Count - 1); }
                    bool number = AtNumber();
                    try { Next(); }
                    catch (Broken) when (number && items.Count > count)
                    {
                        items.RemoveAt(count);
                        throw;
                    }
                }
            }
            catch (Broken broken)
            {
                broken.Partial = AsDeclared(type, elementType, items);
                throw;
            }
            return AsDeclared(type, elementType, items);
        }

        private static object AsDeclared(Type type, Type elementType, IList items)
        {
            if (!type.IsArray) return items;
            var array = Array.CreateInstance(elementType, items.Count);
            items.CopyTo(array, 0);
            return array;
        }

        /// <summary>An object: a map, or a record whose type is the declared one or, named by its type record, a type derived from it.</summary>
        private string? ReadObject(Type declared, bool root, bool typeRecorded, out object? value)
        {
            value = null;
            Next();
            var type = declared;
            if (json.TokenType == JsonToken.PropertyName && (string)json.Value! == TypeMember)
            {
                Next();
                type = BindType();
                Next();
                if (!declared.IsAssignableFrom(type))
                {
                    SkipRest();
                    return $"holds a {type.Name}, not a {declared.Name}";
                }
            }
            else if (typeRecorded)
            {
                throw new Refused("it has no type record");
            }
            if (IsMap(type, out var keyType, out var valueType))
            {
                value = ReadMap(type, keyType, valueType);
                return null;
            }
            value = ReadRecord(type, root, out var lost);
            if (lost != null)
            {
                value = null;
                return lost;
            }
            if (value is DollarValue money) value = new DollarValue(money.dollars, money.cents);
            return null;
        }

        private object ReadMap(Type type, Type keyType, Type valueType)
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            try
            {
                while (json.TokenType != JsonToken.EndObject)
                {
                    var name = (string)json.Value!;
                    Next();
                    path.Add("." + name);
                    try
                    {
                        object? value = null;
                        string? reason = null;
                        if (!Enum.TryParse(keyType, name, false, out var key) || !Enum.IsDefined(keyType, key!))
                        {
                            reason = $"names no {keyType.Name}";
                            SkipValue();
                        }
                        else
                        {
                            reason = Read(valueType, out value);
                            if (reason == null && value == null) reason = "is null";
                        }
                        if (reason == null) map[key!] = value;
                        else Problem(reason + "; the entry is dropped");
                        bool number = AtNumber();
                        try { Next(); }
                        catch (Broken) when (number && reason == null)
                        {
                            map.Remove(key!);
                            throw;
                        }
                    }
                    finally { path.RemoveAt(path.Count - 1); }
                }
            }
            catch (Broken broken)
            {
                broken.Partial = map;
                throw;
            }
            return map;
        }

        /// <summary>
        /// A record's members. Inside a list or a map, a record whose kind (a member naming an enumeration member)
        /// is lost is no record at all: <paramref name="lost"/> says why, and the caller drops it rather than make
        /// something of the default kind out of nothing.
        /// </summary>
        private object ReadRecord(Type type, bool root, out string? lost)
        {
            lost = null;
            var fields = FieldsOf(type);
            var record = Activator.CreateInstance(type)!;
            var seen = new bool[fields.Length];
            List<string>? unknown = null;
            try
            {
                while (json.TokenType != JsonToken.EndObject)
                {
                    var name = (string)json.Value!;
                    Next();
                    var kindLost = ReadNamedMember(record, type, fields, seen, ref unknown, name, root);
                    lost ??= kindLost;
                }
            }
            catch (Broken broken)
            {
                // Only the outermost record is kept when the text breaks off: say what it loses.
                if (root)
                    for (int i = 0; i < fields.Length; i++)
                        if (!seen[i]) MemberProblem(fields[i], "is lost where the text breaks off; " + Fallback(fields[i].GetValue(record)));
                broken.Partial = record;
                throw;
            }
            if (!root)
                for (int i = 0; i < fields.Length && lost == null; i++)
                    if (!seen[i] && fields[i].FieldType.IsEnum) lost = $"has no {fields[i].Name}";
            if (lost == null) ReportMissing(record, fields, seen, unknown);
            return record;
        }

        /// <summary>
        /// The member <paramref name="name"/> of a record, its value at the current token: read into the record (a
        /// damaged value reported, the member at its default), or skipped when the record has no such member. Leaves
        /// the reader past the value. Inside a list or a map, a damaged kind is not reported but answered: the record
        /// is lost. A number that the text breaks off right after may have lost digits: it is forgotten, the member
        /// counted unseen, and the break goes on.
        /// </summary>
        private string? ReadNamedMember(object record, Type type, FieldInfo[] fields, bool[] seen, ref List<string>? unknown, string name, bool root)
        {
            int i = IndexOf(fields, name);
            if (i < 0)
            {
                if (name == TypeMember)
                {
                    BindType(); // a second type record changes nothing, but it must still name a type of the save
                }
                else
                {
                    if (!PropertiesOf(type).Contains(name)) (unknown ??= new List<string>()).Add(name);
                    SkipValue();
                }
                Next();
                return null;
            }
            seen[i] = true;
            var fallback = fields[i].GetValue(record);
            var reason = ReadMember(record, fields[i], root);
            string? lost = null;
            if (reason != null && !root && fields[i].FieldType.IsEnum) lost = $"{name} {reason}";
            else if (reason != null) MemberProblem(fields[i], reason + "; " + Fallback(fallback));
            bool number = AtNumber();
            try { Next(); }
            catch (Broken) when (number && reason == null)
            {
                fields[i].SetValue(record, fallback);
                seen[i] = false;
                throw;
            }
            return lost;
        }

        /// <summary>Reads a member's value into the record; answers what is wrong with it, the member left at its default.</summary>
        private string? ReadMember(object record, FieldInfo field, bool root)
        {
            path.Add("." + field.Name);
            var fallback = field.GetValue(record);
            try
            {
                var reason = Read(field.FieldType, out var value);
                if (reason == null && value == null && fallback != null) reason = "is null";
                if (reason == null) field.SetValue(record, value);
                return reason;
            }
            catch (Broken broken) when (root)
            {
                if (broken.Partial is ICollection kept && field.FieldType.IsInstanceOfType(kept))
                {
                    field.SetValue(record, kept);
                    Problem($"breaks off ({broken.Message}); the {kept.Count} entries before the break are kept");
                }
                else
                {
                    Problem($"breaks off ({broken.Message}); " + Fallback(fallback));
                }
                broken.Partial = null;
                throw;
            }
            finally { path.RemoveAt(path.Count - 1); }
        }

        /// <summary>Each member the record lacks keeps its default; a lone unknown member beside a lone missing one is taken for its damaged name.</summary>
        private void ReportMissing(object record, FieldInfo[] fields, bool[] seen, List<string>? unknown, string words = "is missing")
        {
            int missing = 0;
            foreach (bool s in seen) if (!s) missing++;
            bool renamed = missing == 1 && unknown is { Count: 1 };
            for (int i = 0; i < fields.Length; i++)
            {
                if (seen[i]) continue;
                var where = renamed ? $"{words} (the text holds '{Short(unknown![0])}' in its place, which is ignored)" : words;
                MemberProblem(fields[i], where + "; " + Fallback(fields[i].GetValue(record)));
            }
            if (renamed || unknown == null) return;
            foreach (var name in unknown) Problem($"holds the unknown member '{Short(name)}', which is ignored");
        }

        // ---- reading the text ------------------------------------------------------------------------

        private void Next()
        {
            bool more;
            try { more = json.Read(); }
            catch (JsonReaderException e) { throw new Broken(BreakAt(e.LineNumber, e.LinePosition)); }
            if (!more) throw new Broken(BreakAt(json.LineNumber, json.LinePosition));
        }

        /// <summary>
        /// The value just read is a number and the text ends in one. Should the text break off right after it,
        /// the number may have lost digits, and the caller forgets it.
        /// </summary>
        private bool AtNumber() => endsInNumber && json.TokenType is JsonToken.Integer or JsonToken.Float;

        private void SkipValue()
        {
            try { json.Skip(); }
            catch (JsonReaderException e) { throw new Broken(BreakAt(e.LineNumber, e.LinePosition)); }
        }

        /// <summary>From inside an object, past its end.</summary>
        private void SkipRest()
        {
            while (json.TokenType != JsonToken.EndObject)
            {
                Next();
                SkipValue();
                Next();
            }
        }

        private bool MoreText()
        {
            try { return json.Read(); }
            catch (JsonReaderException) { return true; }
        }

        private static string BreakAt(int line, int position) => $"the text breaks off at line {line}, position {position}";

        /// <summary>The type named by the type record at the current token; text naming any other type is refused whole.</summary>
        private Type BindType()
        {
            if (json.TokenType != JsonToken.String) throw new Refused("a type record is not a name");
            var name = (string)json.Value!;
            int depth = 0, comma = -1;
            for (int i = 0; i < name.Length && comma < 0; i++)
            {
                if (name[i] == '[') depth++;
                else if (name[i] == ']') depth--;
                else if (name[i] == ',' && depth == 0) comma = i;
            }
            var typeName = comma < 0 ? name : name[..comma].Trim();
            var assembly = comma < 0 ? null : name[(comma + 1)..].Trim();
            try
            {
                return SaveJson.Binder.BindToType(assembly, typeName);
            }
            catch (JsonSerializationException e)
            {
                throw new Refused(e.Message);
            }
        }

        // ---- words -----------------------------------------------------------------------------------

        private void Problem(string text) => problems.Add(new SaveProblem(string.Concat(path).TrimStart('.'), text));

        private void MemberProblem(FieldInfo field, string text)
        {
            path.Add("." + field.Name);
            Problem(text);
            path.RemoveAt(path.Count - 1);
        }

        /// <summary>What is wrong with a value of another kind than the member's; the value is skipped.</summary>
        private string Mismatch(Type expected)
        {
            var reason = $"is {Found()}, not {Expected(expected)}";
            SkipValue();
            return reason;
        }

        private string Found()
        {
            var raw = json.Value;
            return json.TokenType switch
            {
                JsonToken.String => $"the text \"{Short((string)raw!)}\"",
                JsonToken.Integer or JsonToken.Float => "the number " + Short(Convert.ToString(raw, CultureInfo.InvariantCulture) ?? ""),
                JsonToken.Boolean => (bool)raw! ? "true" : "false",
                JsonToken.Null => "null",
                JsonToken.StartObject => "an object",
                JsonToken.StartArray => "a list",
                _ => json.TokenType.ToString(),
            };
        }

        private static string Expected(Type type)
        {
            if (type == typeof(bool)) return "true or false";
            if (type == typeof(int)) return "a whole number";
            if (type == typeof(float)) return "a number";
            if (type == typeof(string)) return "text";
            if (type == typeof(DateTime)) return "a date";
            if (type.IsEnum) return "a " + type.Name;
            return type.IsArray || IsList(type) ? "a list" : "an object";
        }

        /// <summary>What a damaged member is given instead: its default.</summary>
        internal static string Fallback(object? value) => value switch
        {
            null => "it has no value",
            ICollection { Count: 0 } => "it is left empty",
            string text => $"its default \"{Short(text)}\" is used",
            DateTime date => $"its default {date.ToString("o", CultureInfo.InvariantCulture)} is used",
            bool or int or float or Enum => $"its default {Convert.ToString(value, CultureInfo.InvariantCulture)} is used",
            _ => "its default is used",
        };

        /// <summary>A text short enough for a log line, cut at whole characters.</summary>
        internal static string Short(string text) => text.Length <= 40 ? text : TextElements.Cut(text, 37) + "...";

        // ---- the save's types ------------------------------------------------------------------------

        private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

        private static bool IsMap(Type type, out Type keyType, out Type valueType)
        {
            keyType = valueType = typeof(object);
            if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(Dictionary<,>)) return false;
            var args = type.GetGenericArguments();
            keyType = args[0];
            valueType = args[1];
            return keyType.IsEnum;
        }

        private static int IndexOf(FieldInfo[] fields, string name)
        {
            for (int i = 0; i < fields.Length; i++)
                if (fields[i].Name == name) return i;
            return -1;
        }

        private static FieldInfo[] FieldsOf(Type type) =>
            fieldsByType.GetOrAdd(type, t => t.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly).ToArray());

        private static HashSet<string> PropertiesOf(Type type) =>
            propertiesByType.GetOrAdd(type, t => t.GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => p.Name).ToHashSet());

        /// <summary>The text holds no usable record (not one of the expected type, or naming a type the save does not admit).</summary>
        private sealed class Refused : Exception
        {
            public Refused(string message) : base(message) { }
        }

        /// <summary>The text breaks off; <see cref="Partial"/> carries what the innermost unfinished container read before the break.</summary>
        private sealed class Broken : Exception
        {
            public Broken(string message) : base(message) { }

            public object? Partial { get; set; }
        }
    }
}
