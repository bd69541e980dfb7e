/*
 * Lists which types of a built assembly name which others, so tests can check the dependencies
 * between namespaces. Read opens the assembly file, and Scan walks the metadata tables and each
 * method's instructions, resolving every token or signature to outermost types through the
 * signature decoder Names. All of these finds go into one shared list, which keeps duplicates and
 * a type's references to itself. Constants leave no token behind, so Scan also lists their owners
 * and ConstantUses then searches the source text for them. The reader works on the open file, so
 * the scan has to finish before Read returns.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Tavun.Game.Tests.Layers;

/// <summary>One type naming another: in a signature, a base type, an attribute, or an instruction of a method body.</summary>
/// <param name="From">The naming type's namespace and name (a nested or compiler-made type counts as its outermost type).</param>
/// <param name="To">The named type's namespace and name, likewise.</param>
/// <param name="Where">The member the name stands in, to find it in the code.</param>
public sealed record TypeReference(TypeName From, TypeName To, string Where)
{
    public override string ToString() => From + " names " + To + " in " + Where;
}

/// <summary>A type by its namespace and its outermost type's name.</summary>
public sealed record TypeName(string Namespace, string Name)
{
    /// <summary>
    /// The added dot keeps look-alike names out: Tavun.Game.State is in Tavun.Game, but a namespace
    /// Tavun.GameTools would not be.
    /// </summary>
    public bool IsIn(string ns) => Namespace == ns || Namespace.StartsWith(ns + ".", StringComparison.Ordinal);

    /// <summary>
    /// A type in the global namespace prints without a leading dot.
    /// </summary>
    public override string ToString() => Namespace.Length == 0 ? Name : Namespace + "." + Name;
}

/// <summary>
/// Reads every type reference of a built assembly from its metadata, method bodies included. The compiler copies a
/// constant's value into the code that uses it and keeps no trace of the constant there, so constants are found in the
/// sources instead: a constant (or enum member) of the assembly named through its type, as <c>LevelSelectScene.Name</c>.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// Maps each opcode to the kind of its operand, which tells Instructions how many bytes to step
    /// over. The keys are signed shorts, so a two-byte opcode has a negative key: ceq, FE 01, is
    /// stored as -511.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    // An identifier followed by a member name; a lookahead, so every link of a chain is seen.
    private static readonly Regex Member = new(@"\b(?=([A-Za-z_]\w*)\s*\.\s*([A-Za-z_]\w*))", RegexOptions.Compiled);
    /// <summary>
    /// Singleline lets the dot cross line ends, so a block comment over several lines matches as
    /// one; the lazy quantifier stops it at the first closing mark.
    /// </summary>
    private static readonly Regex Comment = new(@"//[^\n]*|/\*.*?\*/", RegexOptions.Compiled | RegexOptions.Singleline);

    /// <param name="sources">The project folder, whose sub-folders are the namespaces below <paramref name="rootNamespace"/>.</param>
    public static IReadOnlyList<TypeReference> Read(Assembly assembly, string sources, string rootNamespace)
    {
        // The metadata is read from the file on disk, so the assembly must have been loaded from
        // one.
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var scan = new Scan(pe);
        var found = scan.Run();
        found.AddRange(ConstantUses(scan.Constants(), sources, rootNamespace));
        return found;
    }

    /// <summary>
    /// Reports source text of the form Type.Member whose key is in the constants table. The match
    /// is by simple name only, so a null owner, meaning an ambiguous name, is passed over rather
    /// than guessed.
    /// </summary>
    private static IEnumerable<TypeReference> ConstantUses(Dictionary<string, TypeName?> constants, string sources, string rootNamespace)
    {
        foreach (var file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories))
        {
            // Forward slashes on every platform let the prefix tests below work and keep the
            // reported places the same.
            var relative = Path.GetRelativePath(sources, file).Replace('\\', '/');
            // Build output directly under the project folder can hold generated C# files, which
            // are not the project's own sources.
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
            {
                continue;
            }

            var folders = Path.GetDirectoryName(relative)!.Replace('/', '.');
            // The naming type is taken from the path, not from the text: State/Foo.Bar.cs under
            // root R counts as R.State.Foo. Cutting at the first dot gives the files of a partial
            // type one name, provided files are named after their types.
            var from = new TypeName(folders.Length == 0 ? rootNamespace : rootNamespace + "." + folders, Path.GetFileName(file).Split('.')[0]);
            // A comment is replaced by as many line breaks as it held, so names inside it are not
            // found and the line numbers computed below still fit the file on disk.
            var text = Comment.Replace(File.ReadAllText(file), m => new string('\n', m.Value.Count(c => c == '\n')));
            foreach (Match m in Member.Matches(text))
            {
                // TypeName is a record, so this compares by value; a type that uses its own
                // constant through its name is not reported.
                if (constants.TryGetValue(m.Groups[1].Value + "." + m.Groups[2].Value, out var owner) && owner is not null && owner != from)
                {
                    var line = 1 + text.AsSpan(0, m.Index).Count('\n');
                    yield return new TypeReference(from, owner, relative + ":" + line + " (the constant " + m.Groups[1].Value + "." + m.Groups[2].Value + ")");
                }
            }
        }
    }

    /// <summary>
    /// Holds the state of one pass over one assembly. Run adds to the found list and returns that
    /// same list, so a second call on the same instance would append everything again.
    /// </summary>
    private sealed class Scan(PEReader pe)
    {
        private readonly MetadataReader md = pe.GetMetadataReader();
        private readonly List<TypeReference> found = [];
        /// <summary>
        /// A field initializer cannot use another instance field such as md, so the reader is
        /// requested from pe again.
        /// </summary>
        private readonly Names names = new(pe.GetMetadataReader());

        /// <summary>
        /// Type definitions include nested and compiler-made types as rows of their own. Each is
        /// visited separately, with its outermost type as the source and its own name in the place
        /// description, so a lambda's closure class counts for the type that contains it.
        /// </summary>
        public List<TypeReference> Run()
        {
            foreach (var handle in md.TypeDefinitions)
            {
                var type = md.GetTypeDefinition(handle);
                var from = Outermost(handle);
                // This pseudo-type holds an assembly's global members and stands for no type in
                // the code.
                if (from.Name == "<Module>")
                {
                    continue;
                }

                var self = md.GetString(type.Name);
                // Interfaces have no base type; their handle is nil and Add ignores it.
                Add(from, type.BaseType, self + " base type");
                foreach (var i in type.GetInterfaceImplementations())
                {
                    Add(from, md.GetInterfaceImplementation(i).Interface, self + " interface");
                }

                Constraints(from, type.GetGenericParameters(), self);
                Attributes(from, type.GetCustomAttributes(), self);
                foreach (var f in type.GetFields())
                {
                    var field = md.GetFieldDefinition(f);
                    var where = self + "." + md.GetString(field.Name);
                    Names(from, field.DecodeSignature(names, null), where);
                    Attributes(from, field.GetCustomAttributes(), where);
                }

                // Only the property's signature is read here; its accessors are ordinary methods
                // and come up in the method loop with their bodies.
                foreach (var p in type.GetProperties())
                {
                    var property = md.GetPropertyDefinition(p);
                    Names(from, property.DecodeSignature(names, null), self + "." + md.GetString(property.Name));
                }

                foreach (var e in type.GetEvents())
                {
                    var ev = md.GetEventDefinition(e);
                    Add(from, ev.Type, self + "." + md.GetString(ev.Name));
                }

                foreach (var m in type.GetMethods())
                {
                    Method(from, md.GetMethodDefinition(m), self);
                }
            }

            return found;
        }

        /// <summary>
        /// Collects from the outside in: signature, constraints and attributes first, since a
        /// method without a body has those too, then local variables and instructions.
        /// </summary>
        private void Method(TypeName from, MethodDefinition method, string self)
        {
            var where = self + "." + md.GetString(method.Name);
            Names(from, method.DecodeSignature(names, null), where);
            Constraints(from, method.GetGenericParameters(), where);
            Attributes(from, method.GetCustomAttributes(), where);
            // Attributes on the return value are found here as well, because metadata stores them
            // on a parameter row with sequence number 0.
            foreach (var p in method.GetParameters())
            {
                Attributes(from, md.GetParameter(p).GetCustomAttributes(), where);
            }

            // Address 0 means there is no IL to read, as for abstract and extern methods; asking
            // for a body would fail.
            if (method.RelativeVirtualAddress == 0)
            {
                return;
            }

            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            // A method without locals has a nil signature. Locals are read apart from the
            // instructions, which refer to them by index and not by type.
            if (!body.LocalSignature.IsNil)
            {
                foreach (var local in md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(names, null))
                {
                    Names(from, local, where);
                }
            }

            Instructions(from, body.GetILReader(), where);
        }

        /// <summary>
        /// Walks the raw IL one instruction at a time: read the opcode, look up its operand kind,
        /// then resolve the operand or skip exactly its size. A wrong size would make the next
        /// operand byte pass for an opcode and spoil the rest of the walk.
        /// </summary>
        private void Instructions(TypeName from, BlobReader il, string where)
        {
            while (il.RemainingBytes > 0)
            {
                short code = il.ReadByte();
                // FE is the prefix of the two-byte opcodes. The unchecked cast wraps to the same
                // negative value that the table uses as its key: FE 01 gives -511.
                if (code == 0xFE)
                {
                    code = unchecked((short)(0xFE00 | il.ReadByte()));
                }

                // An unknown opcode stops the scan with an error, so that a misread body cannot
                // pass as one with few references. The offset shown is the position just after the
                // opcode.
                if (!Operands.TryGetValue(code, out var operand))
                {
                    throw new InvalidOperationException(where + ": no instruction " + code + " at " + il.Offset);
                }

                switch (operand)
                {
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    case OperandType.InlineI8 or OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    // The operand is a count followed by that many four-byte jump offsets: with 3
                    // targets, 4 bytes are read and 12 more skipped.
                    case OperandType.InlineSwitch:
                        var targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    // These four kinds carry a metadata token for a type or member, so they are
                    // resolved instead of skipped.
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                        Add(from, MetadataTokens.EntityHandle(il.ReadInt32()), where);
                        break;
                    // The remaining kinds take four bytes, among them long branches, 32-bit
                    // integers, 32-bit floats, string tokens and calli signatures.
                    default:
                        il.Offset += 4;
                        break;
                }
            }
        }

        // Each constant and enum member by "Type.Field", with its outermost type (null where two types share that name).
        public Dictionary<string, TypeName?> Constants()
        {
            var owners = new Dictionary<string, TypeName?>(StringComparer.Ordinal);
            foreach (var handle in md.FieldDefinitions)
            {
                var field = md.GetFieldDefinition(handle);
                // Literal marks compile-time constants, enum members included. Static readonly
                // fields lack it; code reads those through a field token, which Instructions
                // already finds.
                if ((field.Attributes & FieldAttributes.Literal) == 0)
                {
                    continue;
                }

                var declaring = md.GetTypeDefinition(field.GetDeclaringType());
                // The declaring type's own name is used, even when it is nested, since that is
                // what stands before the dot in source. A generic type's arity is cut off: Foo`1
                // becomes Foo.
                var key = md.GetString(declaring.Name).Split('`')[0] + "." + md.GetString(field.Name);
                var type = Outermost(field.GetDeclaringType());
                // The same owner seen again keeps the entry, a different one turns it to null.
                // Null then stays, as a later type also differs from it, so a third owner cannot
                // bring the key back.
                owners[key] = owners.TryGetValue(key, out var known) && known != type ? null : type;
            }

            return owners;
        }

        private void Constraints(TypeName from, GenericParameterHandleCollection parameters, string where)
        {
            foreach (var g in parameters)
            {
                foreach (var c in md.GetGenericParameter(g).GetConstraints())
                {
                    Add(from, md.GetGenericParameterConstraint(c).Type, where + " constraint");
                }
            }
        }

        /// <summary>
        /// A custom attribute points to its constructor, and Resolve turns that into the
        /// attribute's type.
        /// </summary>
        private void Attributes(TypeName from, CustomAttributeHandleCollection attributes, string where)
        {
            foreach (var a in attributes)
            {
                Add(from, md.GetCustomAttribute(a).Constructor, where + " attribute");
            }
        }

        private void Names(TypeName from, MethodSignature<ImmutableArray<TypeName>> signature, string where)
        {
            Names(from, signature.ReturnType, where);
            foreach (var p in signature.ParameterTypes)
            {
                Names(from, p, where);
            }
        }

        private void Names(TypeName from, ImmutableArray<TypeName> to, string where)
        {
            foreach (var t in to)
            {
                found.Add(new TypeReference(from, t, where));
            }
        }

        /// <summary>
        /// All references held as handles come through here, while decoded signatures go straight
        /// to Names. Nil means that nothing is named and adds no entry.
        /// </summary>
        private void Add(TypeName from, EntityHandle handle, string where)
        {
            if (!handle.IsNil)
            {
                Names(from, Resolve(handle), where);
            }
        }

        // The types a token names: a member names its declaring type, an instantiation its arguments too.
        private ImmutableArray<TypeName> Resolve(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                case HandleKind.TypeReference:
                    return [names.Of(handle)];
                case HandleKind.TypeSpecification:
                    // A specification is a signature of its own, such as an array or a generic
                    // instantiation, so it may give several types or none.
                    return md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(names, null);
                case HandleKind.FieldDefinition:
                    return [Outermost(md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType())];
                case HandleKind.MethodDefinition:
                    return [Outermost(md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType())];
                // A member of a generic instantiation has a specification as parent: a call to
                // List<Foo>.Add therefore names both List`1 and Foo.
                case HandleKind.MemberReference:
                    var parent = md.GetMemberReference((MemberReferenceHandle)handle).Parent;
                    // A module as parent means a global member of another module, which has no
                    // type to name.
                    return parent.Kind is HandleKind.ModuleReference ? [] : Resolve(parent);
                case HandleKind.MethodSpecification:
                    var instance = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // Adds the method's type arguments to its declaring type:
                    // Enumerable.Empty<Foo>() gives Enumerable and Foo.
                    return Resolve(instance.Method).AddRange(instance.DecodeSignature(names, null).SelectMany(a => a));
                default:
                    return [];
            }
        }

        private TypeName Outermost(TypeDefinitionHandle handle) => names.Of(handle);
    }

    /// <summary>Turns signatures into the list of types they name; primitives and generic parameters name none.</summary>
    private sealed class Names(MetadataReader md) : ISignatureTypeProvider<ImmutableArray<TypeName>, object?>
    {
        /// <summary>
        /// Accepts only definition and reference handles; the cast throws for another kind. Resolve
        /// checks the kind before it calls this.
        /// </summary>
        public TypeName Of(EntityHandle handle) => handle.Kind == HandleKind.TypeDefinition
            ? Of((TypeDefinitionHandle)handle)
            : Of((TypeReferenceHandle)handle);

        /// <summary>
        /// Climbs to the outermost type before reading the names, because metadata leaves a nested
        /// type's namespace empty. A generic type keeps its arity in the name, as in List`1.
        /// </summary>
        public TypeName Of(TypeDefinitionHandle handle)
        {
            var type = md.GetTypeDefinition(handle);
            while (type.IsNested)
            {
                handle = type.GetDeclaringType();
                type = md.GetTypeDefinition(handle);
            }

            return new TypeName(md.GetString(type.Namespace), md.GetString(type.Name));
        }

        private TypeName Of(TypeReferenceHandle handle)
        {
            var type = md.GetTypeReference(handle);
            // A nested type of another assembly has its enclosing type's reference as scope; the
            // climb ends at a scope that is not a type, such as the assembly.
            while (type.ResolutionScope.Kind == HandleKind.TypeReference)
            {
                type = md.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
            }

            return new TypeName(md.GetString(type.Namespace), md.GetString(type.Name));
        }

        public ImmutableArray<TypeName> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [Of(handle)];

        public ImmutableArray<TypeName> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => [Of(handle)];

        public ImmutableArray<TypeName> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// Keywords such as int, string and object arrive here as primitive codes, so they leave no
        /// reference in the result.
        /// </summary>
        public ImmutableArray<TypeName> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];

        public ImmutableArray<TypeName> GetGenericTypeParameter(object? genericContext, int index) => [];

        public ImmutableArray<TypeName> GetGenericMethodParameter(object? genericContext, int index) => [];

        /// <summary>
        /// Arrays, by-ref types, pointers and pinned locals add no name of their own and pass on
        /// their element's list: Foo[] names just Foo.
        /// </summary>
        public ImmutableArray<TypeName> GetSZArrayType(ImmutableArray<TypeName> elementType) => elementType;

        public ImmutableArray<TypeName> GetArrayType(ImmutableArray<TypeName> elementType, ArrayShape shape) => elementType;

        public ImmutableArray<TypeName> GetByReferenceType(ImmutableArray<TypeName> elementType) => elementType;

        public ImmutableArray<TypeName> GetPointerType(ImmutableArray<TypeName> elementType) => elementType;

        public ImmutableArray<TypeName> GetPinnedType(ImmutableArray<TypeName> elementType) => elementType;

        /// <summary>
        /// The modifier is dropped, so the marker type that the compiler puts on an init accessor,
        /// IsExternalInit, does not show up as a reference.
        /// </summary>
        public ImmutableArray<TypeName> GetModifiedType(ImmutableArray<TypeName> modifier, ImmutableArray<TypeName> unmodifiedType, bool isRequired) => unmodifiedType;

        /// <summary>
        /// Nested arguments are flat lists by the time they arrive: Dictionary&lt;string,
        /// List&lt;Foo&gt;&gt; gives Dictionary`2, List`1 and Foo.
        /// </summary>
        public ImmutableArray<TypeName> GetGenericInstantiation(ImmutableArray<TypeName> genericType, ImmutableArray<ImmutableArray<TypeName>> typeArguments) =>
            genericType.AddRange(typeArguments.SelectMany(a => a));

        public ImmutableArray<TypeName> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeName>> signature) =>
            signature.ReturnType.AddRange(signature.ParameterTypes.SelectMany(p => p));
    }
}
