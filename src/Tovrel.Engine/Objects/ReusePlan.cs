using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Tovrel.Engine;

/// <summary>How the components of one type are put back to the state their build gave them: every field of the type and its
/// bases below <see cref="Behaviour"/> and <see cref="Component"/> is copied back from a copy taken after the build, arrays and
/// lists by their contents (into the very array or list the build gave), and the colour and emission of the materials the
/// fields name are set back too.</summary>
/// <remarks>Compiled once per type, so that putting a component back allocates nothing.</remarks>
internal sealed class ReusePlan
{
    private static readonly ConcurrentDictionary<Type, ReusePlan> Plans = new();
    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    private readonly Action<object, object> copyPlain;
    private readonly CollectionField[] collections;
    private readonly Func<object, object?>[] materials;

    private ReusePlan(Type type)
    {
        var plain = new List<FieldInfo>();
        var lists = new List<CollectionField>();
        var named = new List<Func<object, object?>>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(ReusedAsIsAttribute), inherit: false)) continue;
                if (CollectionField.Fits(f.FieldType)) lists.Add(new CollectionField(type, f));
                else plain.Add(f);
                if (f.FieldType == typeof(Material)) named.Add(Getter(type, f));
            }
        }
        copyPlain = Copier(type, plain);
        collections = [.. lists];
        materials = [.. named];
    }

    /// <summary>The plan of <paramref name="type"/>.</summary>
    public static ReusePlan For(Type type) => Plans.GetOrAdd(type, static t => new ReusePlan(t));

    /// <summary>The number of fields that hold an array or a list.</summary>
    public int CollectionCount => collections.Length;

    /// <summary>A copy of <paramref name="component"/> as it stands, with arrays and lists of its own; and the arrays and lists
    /// the component itself holds, into <paramref name="originals"/>.</summary>
    public object Capture(Component component, object?[] originals)
    {
        var prototype = ShallowCopy(component);
        for (int i = 0; i < collections.Length; i++)
        {
            var held = collections[i].Get(component);
            originals[i] = held;
            collections[i].Set(prototype, held is null ? null : collections[i].Clone(held));
        }
        return prototype;
    }

    /// <summary>Puts <paramref name="component"/> back as <paramref name="prototype"/> captured it.</summary>
    public void Restore(Component component, object prototype, object?[] originals)
    {
        copyPlain(component, prototype);
        for (int i = 0; i < collections.Length; i++)
        {
            var original = originals[i];
            collections[i].Set(component, original);
            if (original is not null) collections[i].CopyContents(collections[i].Get(prototype)!, original);
        }
    }

    /// <summary>Adds the materials the fields of <paramref name="component"/> name to <paramref name="found"/>, each once.</summary>
    public void CollectMaterials(Component component, List<Material> found)
    {
        foreach (var get in materials)
            if (get(component) is Material m && !found.Contains(m)) found.Add(m);
    }

    private static Action<object, object> Copier(Type type, List<FieldInfo> fields)
    {
        var method = new DynamicMethod($"RestoreFields_{type.Name}", null, [typeof(object), typeof(object)], typeof(ReusePlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var to = il.DeclareLocal(type);
        var from = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, to);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, from);
        foreach (var f in fields)
        {
            il.Emit(OpCodes.Ldloc, to);
            il.Emit(OpCodes.Ldloc, from);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    internal static Func<object, object?> Getter(Type owner, FieldInfo f)
    {
        var method = new DynamicMethod($"Get_{owner.Name}_{f.Name}", typeof(object), [typeof(object)], typeof(ReusePlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldfld, f);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, object?>>();
    }

    internal static Action<object, object?> Setter(Type owner, FieldInfo f)
    {
        var method = new DynamicMethod($"Set_{owner.Name}_{f.Name}", null, [typeof(object), typeof(object)], typeof(ReusePlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, f.FieldType);
        il.Emit(OpCodes.Stfld, f);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object?>>();
    }

    /// <summary>A field that holds an array or a <see cref="List{T}"/>.</summary>
    private sealed class CollectionField
    {
        private static readonly MethodInfo CopyListMethod = typeof(CollectionField).GetMethod(nameof(CopyList), BindingFlags.Static | BindingFlags.NonPublic)!;
        private static readonly MethodInfo CloneListMethod = typeof(CollectionField).GetMethod(nameof(CloneList), BindingFlags.Static | BindingFlags.NonPublic)!;

        private readonly Action<object, object> copyContents;
        private readonly Func<object, object> clone;

        public CollectionField(Type owner, FieldInfo field)
        {
            Get = Getter(owner, field);
            Set = Setter(owner, field);
            if (field.FieldType.IsArray)
            {
                copyContents = static (from, to) => Array.Copy((Array)from, (Array)to, ((Array)from).Length);
                clone = static a => ((Array)a).Clone();
            }
            else
            {
                var item = field.FieldType.GetGenericArguments()[0];
                copyContents = CopyListMethod.MakeGenericMethod(item).CreateDelegate<Action<object, object>>();
                clone = CloneListMethod.MakeGenericMethod(item).CreateDelegate<Func<object, object>>();
            }
        }

        public Func<object, object?> Get { get; }

        public Action<object, object?> Set { get; }

        public static bool Fits(Type type) =>
            (type.IsArray && type.GetArrayRank() == 1) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

        public object Clone(object collection) => clone(collection);

        public void CopyContents(object from, object to) => copyContents(from, to);

        private static void CopyList<T>(object from, object to)
        {
            var list = (List<T>)to;
            list.Clear();
            list.AddRange((List<T>)from);
        }

        private static object CloneList<T>(object list) => new List<T>((List<T>)list);
    }
}
