/*
 * Reads a built assembly with Mono.Cecil, without loading it for execution, and lists for each
 * outermost type what it uses and calls. Of opens the file and gives each such type two fresh
 * sets; Collect and CollectMethod walk its members, nested types and instructions and add to those
 * sets. Each type reference ends in Use, which takes composite types apart and records the plain
 * types inside. The architecture tests compare the resulting names as text, so their form matters.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Wobblings.Tests.Architecture;

/// <summary>
/// What each type of a built assembly uses, read from its metadata and code: the types it names anywhere (base type,
/// fields, signatures, locals, attributes, the members its code calls), each with the assembly that defines it.
/// A nested or compiler-made type (a lambda, an iterator) counts as part of the type it sits in.
/// </summary>
internal sealed class TypeDependencies
{
    private TypeDependencies(string type, string? typeNamespace, IReadOnlySet<(string Assembly, string Namespace, string Type)> uses, IReadOnlySet<string> calls)
    {
        Type = type;
        // A type in the global namespace ends up with an empty name, so callers need no null
        // check.
        Namespace = typeNamespace ?? "";
        Uses = uses;
        Calls = calls;
    }

    /// <summary>The full name of the outermost type.</summary>
    public string Type { get; }

    public string Namespace { get; }

    /// <summary>Every type named, by its defining assembly, namespace and full name.</summary>
    public IReadOnlySet<(string Assembly, string Namespace, string Type)> Uses { get; }

    /// <summary>Every method the code calls, as "Type.Method".</summary>
    public IReadOnlySet<string> Calls { get; }

    /// <summary>Every outermost type of the assembly at <paramref name="path"/>.</summary>
    public static List<TypeDependencies> Of(string path)
    {
        using AssemblyDefinition assembly = AssemblyDefinition.ReadAssembly(path);
        var result = new List<TypeDependencies>();
        // The module's list holds top-level types only; nested ones are reached through Collect.
        // "<Module>" is the holder for global members that each .NET module has, not a declared
        // type.
        foreach (TypeDefinition type in assembly.MainModule.Types.Where(type => type.Name != "<Module>"))
        {
            var uses = new HashSet<(string, string, string)>();
            var calls = new HashSet<string>();
            Collect(type, uses, calls);
            result.Add(new TypeDependencies(type.FullName, type.Namespace, uses, calls));
        }
        return result;
    }

    private static void Collect(TypeDefinition type, HashSet<(string, string, string)> uses, HashSet<string> calls)
    {
        // Interfaces have no base type, so this can pass null, which Use accepts.
        Use(type.BaseType, uses);
        foreach (InterfaceImplementation implemented in type.Interfaces)
        {
            Use(implemented.InterfaceType, uses);
        }
        UseAttributes(type, uses);
        foreach (FieldDefinition field in type.Fields)
        {
            Use(field.FieldType, uses);
            UseAttributes(field, uses);
        }
        foreach (PropertyDefinition property in type.Properties)
        {
            Use(property.PropertyType, uses);
        }
        foreach (EventDefinition declared in type.Events)
        {
            Use(declared.EventType, uses);
        }
        foreach (MethodDefinition method in type.Methods)
        {
            CollectMethod(method, uses, calls);
        }
        foreach (TypeDefinition nested in type.NestedTypes)
        {
            // The same two sets are passed down, which is how the uses of a lambda or iterator
            // class are credited to the outermost type.
            Collect(nested, uses, calls);
        }
    }

    private static void CollectMethod(MethodDefinition method, HashSet<(string, string, string)> uses, HashSet<string> calls)
    {
        Use(method.ReturnType, uses);
        UseAttributes(method, uses);
        foreach (ParameterDefinition parameter in method.Parameters)
        {
            Use(parameter.ParameterType, uses);
        }
        // Abstract, interface and extern methods have a signature but no instructions to read.
        if (!method.HasBody)
        {
            return;
        }
        foreach (VariableDefinition variable in method.Body.Variables)
        {
            Use(variable.VariableType, uses);
        }
        foreach (Instruction instruction in method.Body.Instructions)
        {
            // Operands such as strings, numbers and branch targets name no type and match no case.
            switch (instruction.Operand)
            {
                case TypeReference typeOperand:
                    Use(typeOperand, uses);
                    break;
                // Covers constructors and property accessors as well as ordinary calls, since in
                // IL they are method references too.
                case MethodReference called:
                    Use(called.DeclaringType, uses);
                    Use(called.ReturnType, uses);
                    foreach (ParameterDefinition parameter in called.Parameters)
                    {
                        Use(parameter.ParameterType, uses);
                    }
                    // Type arguments of a generic call appear neither in its declaring type nor
                    // necessarily in its signature: in a call like Create<Foo>(), only this loop
                    // finds Foo.
                    if (called is GenericInstanceMethod generic)
                    {
                        foreach (TypeReference argument in generic.GenericArguments)
                        {
                            Use(argument, uses);
                        }
                    }
                    // Parameters are left out, so overloads share one entry. Reading Console.Out
                    // is recorded as "System.Console.get_Out", the form the console test looks
                    // for.
                    calls.Add(called.DeclaringType.FullName + "." + called.Name);
                    break;
                case FieldReference field:
                    Use(field.DeclaringType, uses);
                    Use(field.FieldType, uses);
                    break;
            }
        }
    }

    private static void UseAttributes(ICustomAttributeProvider provider, HashSet<(string, string, string)> uses)
    {
        foreach (CustomAttribute attribute in provider.CustomAttributes)
        {
            // Records the attribute's own type only, not the types given as its arguments.
            Use(attribute.AttributeType, uses);
        }
    }

    // The type an array, pointer, reference or modifier is made of; null for a type that is not made of another.
    private static TypeReference? Wrapped(TypeReference type) => type switch
    {
        ArrayType array => array.ElementType,
        ByReferenceType reference => reference.ElementType,
        PointerType pointer => pointer.ElementType,
        PinnedType pinned => pinned.ElementType,
        SentinelType sentinel => sentinel.ElementType,
        RequiredModifierType required => required.ElementType,
        OptionalModifierType optional => optional.ElementType,
        FunctionPointerType function => function.ElementType,
        _ => null,
    };

    /// <summary>
    /// Reduces a reference to the named types it is made of and records each. List&lt;Foo[]&gt;
    /// gives two entries: the list type, then Foo, reached through the type argument and the
    /// array's element.
    /// </summary>
    private static void Use(TypeReference? type, HashSet<(string, string, string)> uses)
    {
        switch (type)
        {
            // A generic parameter such as T stands for no particular type, so there is nothing to
            // record.
            case null or GenericParameter:
                return;
            case GenericInstanceType generic:
                Use(generic.ElementType, uses);
                foreach (TypeReference argument in generic.GenericArguments)
                {
                    Use(argument, uses);
                }
                return;
        }
        if (Wrapped(type) is { } element)
        {
            // Recursion peels one wrapper at a time, so an array of arrays also comes down to its
            // innermost element.
            Use(element, uses);
            return;
        }
        // A nested type's own namespace is empty in metadata, so the namespace must be taken from
        // the outermost type. This also files List<T>.Enumerator under List<T>.
        TypeReference outer = type;
        while (outer.DeclaringType != null)
        {
            outer = outer.DeclaringType;
        }
        // The scope is an assembly reference for a type from elsewhere, and the module itself for
        // a type defined in the assembly being read. Both give a simple assembly name without
        // version, which NamespaceGraph needs to tell internal uses from external ones.
        string assembly = type.Scope switch
        {
            AssemblyNameReference reference => reference.Name,
            ModuleDefinition module => module.Assembly.Name.Name,
            _ => type.Scope?.Name ?? "",
        };
        uses.Add((assembly, outer.Namespace, outer.FullName));
    }
}
