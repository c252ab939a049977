using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Bistro.Tests.Layers;

/// <summary>A use of one type by another, found in the compiled code: <paramref name="User"/> in folder <paramref name="From"/> uses <paramref name="Used"/> of folder <paramref name="To"/>.</summary>
public sealed record CompiledUse(string From, string User, string To, string Used)
{
    public override string ToString() => $"{User} ({From}) uses {Used} ({To})";
}

/// <summary>
/// Every use across the folders of an assembly, read from its metadata and method bodies: base types, interfaces,
/// fields, properties, events, signatures, generic constraints, attributes with their type arguments, locals (so a
/// <c>var</c> counts), caught exception types, and every type, method and field an instruction names, with the type
/// arguments of each. A constant is copied into the code that reads it and leaves no trace here; the layer test
/// checks the usings of the source for that. A folder is the namespace segment after the prefix.
/// </summary>
public static class CompiledUses
{
    public static List<CompiledUse> Of(string assemblyPath, string namespacePrefix)
    {
        using var assembly = AssemblyDefinition.ReadAssembly(assemblyPath);
        var module = assembly.MainModule;
        var found = new HashSet<CompiledUse>();
        foreach (var type in module.GetTypes())
        {
            var user = Outermost(type);
            if (FolderOf(user, module, namespacePrefix) is not { } from) continue;
            void Use(TypeReference? used)
            {
                switch (used)
                {
                    case null: return;
                    case GenericInstanceType generic:
                        foreach (var argument in generic.GenericArguments) Use(argument);
                        Use(generic.ElementType);
                        return;
                    case ArrayType or ByReferenceType or PointerType or PinnedType or RequiredModifierType or OptionalModifierType or SentinelType:
                        Use(Element(used));
                        return;
                }
                var owner = Outermost(used);
                if (FolderOf(owner, module, namespacePrefix) is { } to && to != from)
                    found.Add(new CompiledUse(from, user.Name, to, owner.Name));
            }
            void UseAttributes(ICustomAttributeProvider holder)
            {
                foreach (var attribute in holder.CustomAttributes)
                {
                    Use(attribute.AttributeType);
                    var arguments = attribute.ConstructorArguments
                        .Concat(attribute.Fields.Select(f => f.Argument)).Concat(attribute.Properties.Select(p => p.Argument));
                    foreach (var argument in arguments) UseArgument(argument);
                }
            }
            void UseArgument(CustomAttributeArgument argument)
            {
                if (argument.Value is TypeReference named) Use(named);
                else if (argument.Value is CustomAttributeArgument boxed) UseArgument(boxed);
                else if (argument.Value is CustomAttributeArgument[] many) foreach (var each in many) UseArgument(each);
            }
            void UseGenericParameters(IGenericParameterProvider holder)
            {
                foreach (var parameter in holder.GenericParameters)
                {
                    UseAttributes(parameter);
                    foreach (var constraint in parameter.Constraints) Use(constraint.ConstraintType);
                }
            }
            Use(type.BaseType);
            foreach (var i in type.Interfaces) Use(i.InterfaceType);
            UseAttributes(type);
            UseGenericParameters(type);
            foreach (var f in type.Fields) { Use(f.FieldType); UseAttributes(f); }
            foreach (var p in type.Properties) { Use(p.PropertyType); UseAttributes(p); }
            foreach (var e in type.Events) { Use(e.EventType); UseAttributes(e); }
            foreach (var m in type.Methods)
            {
                Use(m.ReturnType);
                UseAttributes(m);
                UseAttributes(m.MethodReturnType);
                UseGenericParameters(m);
                foreach (var p in m.Parameters) { Use(p.ParameterType); UseAttributes(p); }
                if (!m.HasBody) continue;
                foreach (var v in m.Body.Variables) Use(v.VariableType);
                foreach (var handler in m.Body.ExceptionHandlers) Use(handler.CatchType);
                foreach (var instruction in m.Body.Instructions)
                    switch (instruction.Operand)
                    {
                        case TypeReference t: Use(t); break;
                        case MethodReference called:
                            Use(called.DeclaringType);
                            Use(called.ReturnType);
                            if (called is GenericInstanceMethod g) foreach (var argument in g.GenericArguments) Use(argument);
                            break;
                        case FieldReference field: Use(field.DeclaringType); Use(field.FieldType); break;
                    }
            }
        }
        return found.OrderBy(u => u.From, StringComparer.Ordinal).ThenBy(u => u.To, StringComparer.Ordinal)
            .ThenBy(u => u.User, StringComparer.Ordinal).ThenBy(u => u.Used, StringComparer.Ordinal).ToList();
    }

    /// <summary>The folders that each folder uses, one line each, for messages.</summary>
    public static string Graph(IEnumerable<CompiledUse> uses) =>
        string.Join("\n", uses.GroupBy(u => u.From).OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => $"{g.Key} -> {string.Join(", ", g.Select(u => u.To).Distinct().Order(StringComparer.Ordinal))}"));

    /// <summary>The type that an array, a reference, a pointer or a modified type is made of.</summary>
    static TypeReference Element(TypeReference wrapped) => wrapped switch
    {
        ArrayType a => a.ElementType,
        ByReferenceType r => r.ElementType,
        PointerType p => p.ElementType,
        PinnedType p => p.ElementType,
        RequiredModifierType m => m.ElementType,
        OptionalModifierType m => m.ElementType,
        SentinelType s => s.ElementType,
        _ => wrapped,
    };

    static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    /// <summary>The folder of a type declared in the module, from its namespace; null for other assemblies' types.</summary>
    static string? FolderOf(TypeReference type, ModuleDefinition module, string prefix)
    {
        if (type.Scope != module && type.Scope.Name != module.Name) return null;
        var ns = type.Namespace;
        if (!ns.StartsWith(prefix + ".", StringComparison.Ordinal)) return null;
        var rest = ns[(prefix.Length + 1)..];
        int dot = rest.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? rest : rest[..dot];
    }
}
