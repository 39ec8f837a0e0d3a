using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Security.Cryptography;

namespace Voidwright.Benchmarks;

/// <summary>
/// Writes the methods that a start runs into the file that the precompiler reads as its profile (the publish's
/// <c>PublishReadyToRunPgoFiles</c>), so that it compiles them into the image: the instantiations of generic code that the
/// runtime makes by reflection (the JSON library's over the records' types, the base library's over the game's) and that
/// no code names where the precompiler can see them.
/// </summary>
/// <remarks>
/// The file is an assembly of IL that only names methods. Its module's type holds a method for each group of methods
/// (by the assembly that defines them, then those of their type arguments), whose body loads each method's token and
/// pops it; a method <c>AssemblyDictionary</c> loads each group's name and its method in turn; and <c>MibcConfig</c>
/// names the format. Methods are named by their types' and assemblies' names and their signatures as declared, so a
/// method that a later build no longer has is only passed over by the precompiler.
/// </remarks>
internal sealed class StartProfile
{
    /// <summary>The benchmarks' program started with this records a warm start's methods into <see cref="FileName"/>.</summary>
    public const string Option = "--start-profile";

    /// <summary>After <see cref="StartBenchmarks.ChildOption"/> and the folder: the start is recorded into the file named next.</summary>
    public const string RecordOption = "--record";

    /// <summary>Where the publish finds the file (see Published.props), from the top of the clone.</summary>
    public const string FileName = "src/Voidwright.Desktop/StartMethods.mibc";

    /// <summary>The version that the file's references carry: any.</summary>
    private static readonly Version AnyVersion = new(0, 0, 65535, 65535);

    private readonly MetadataBuilder metadata = new();
    private readonly Dictionary<string, AssemblyReferenceHandle> assemblies = [];
    private readonly Dictionary<
        (EntityHandle Scope, string Namespace, string Name),
        TypeReferenceHandle
    > typeReferences = [];
    private readonly Dictionary<Type, EntityHandle> types = [];
    private readonly Dictionary<(MetadataReader, EntityHandle), EntityHandle> translated = [];
    private readonly Dictionary<Module, (PEReader File, MetadataReader Reader)> modules = [];

    /// <summary>
    /// A veteran's first start, and a warm start of the same folder, each in a process of its own, as the warm start
    /// benchmark makes them; the warm start, with nothing of the image's code taken, writes the file.
    /// </summary>
    public static void RecordStarts()
    {
        var folder = Directory.CreateTempSubdirectory("voidwright-profile-").FullName;
        try
        {
            var program = typeof(StartProfile).Assembly.Location;
            Run([program, StartBenchmarks.ChildOption, folder], precompiled: true);
            Run(
                [program, StartBenchmarks.ChildOption, folder, RecordOption, Path.GetFullPath(FileName)],
                precompiled: false
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        static void Run(string[] arguments, bool precompiled)
        {
            var start = new System.Diagnostics.ProcessStartInfo("dotnet", arguments);
            // The runtime's own setting, with which it compiles every method that it runs.
            if (!precompiled)
                start.Environment["DOTNET_ReadyToRun"] = "0";
            using var child = System.Diagnostics.Process.Start(start)!;
            child.WaitForExit();
            if (child.ExitCode != 0)
                throw new InvalidOperationException($"The start ended with {child.ExitCode}.");
        }
    }

    /// <summary>A start of the folder, to the home scene, whose methods are written into the file.</summary>
    public static void Record(string folder, string path)
    {
        using var recorder = new MethodRecorder();
        StartBenchmarks.LoadGame(folder);
        // The runtime's events reach a listener a little after they are raised.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var methods = recorder.Methods();
        Console.WriteLine($"{Write(methods, path)} of {methods.Count} methods written to {path}.");
    }

    /// <summary>Writes the file; a method that cannot be named so (one of a function pointer's type, say) is left out.</summary>
    /// <returns>How many methods it names.</returns>
    public static int Write(IEnumerable<MethodBase> methods, string path)
    {
        var profile = new StartProfile();
        try
        {
            return profile.WriteFile(methods, path);
        }
        finally
        {
            foreach (var (file, _) in profile.modules.Values)
                file.Dispose();
        }
    }

    private int WriteFile(IEnumerable<MethodBase> methods, string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var groups = new SortedDictionary<string, List<EntityHandle>>(StringComparer.Ordinal);
        var count = 0;
        foreach (var method in methods.OrderBy(Describe, StringComparer.Ordinal))
        {
            EntityHandle token;
            try
            {
                token = Reference(method);
            }
            catch (NotSupportedException)
            {
                continue;
            }
            var group = GroupOf(method);
            if (!groups.TryGetValue(group, out var list))
                groups[group] = list = [];
            list.Add(token);
            count++;
        }

        var code = new BlobBuilder();
        var bodies = new MethodBodyStreamEncoder(code);
        var noArguments = metadata.GetOrAddBlob(
            Blob(b => new BlobEncoder(b).MethodSignature().Parameters(0, r => r.Void(), _ => { }))
        );
        var methodRows = new List<(string Name, int Body)>();
        var groupIndex = 0;
        foreach (var (group, tokens) in groups)
        {
            var il = new InstructionEncoder(new BlobBuilder());
            foreach (var token in tokens)
            {
                il.OpCode(ILOpCode.Ldtoken);
                il.Token(token);
                il.OpCode(ILOpCode.Pop);
            }
            il.OpCode(ILOpCode.Ret);
            methodRows.Add(($"Assemblies_{group}_{++groupIndex}", bodies.AddMethodBody(il, maxStack: 8)));
        }

        var dictionary = new InstructionEncoder(new BlobBuilder());
        var row = 0;
        foreach (var group in groups.Keys)
        {
            dictionary.LoadString(metadata.GetOrAddUserString(group));
            dictionary.OpCode(ILOpCode.Ldtoken);
            dictionary.Token(MetadataTokens.MethodDefinitionHandle(++row));
            dictionary.OpCode(ILOpCode.Pop);
        }
        dictionary.OpCode(ILOpCode.Ret);
        methodRows.Add(("AssemblyDictionary", bodies.AddMethodBody(dictionary, maxStack: 8)));

        var config = new InstructionEncoder(new BlobBuilder());
        foreach (
            var (key, value) in new[]
            {
                ("FormatVersion", "1.0"),
                ("Os", "Linux"),
                ("Arch", "x64"),
                ("Runtime", "CoreClr"),
            }
        )
        {
            config.LoadString(metadata.GetOrAddUserString(key));
            config.LoadString(metadata.GetOrAddUserString(value));
            config.OpCode(ILOpCode.Pop);
            config.OpCode(ILOpCode.Pop);
        }
        config.OpCode(ILOpCode.Ret);
        methodRows.Add(("MibcConfig", bodies.AddMethodBody(config, maxStack: 8)));

        foreach (var (methodName, body) in methodRows)
            metadata.AddMethodDefinition(
                MethodAttributes.Public | MethodAttributes.Static | MethodAttributes.HideBySig,
                MethodImplAttributes.IL,
                metadata.GetOrAddString(methodName),
                noArguments,
                body,
                MetadataTokens.ParameterHandle(1)
            );
        metadata.AddTypeDefinition(
            default,
            default,
            metadata.GetOrAddString("<Module>"),
            default,
            MetadataTokens.FieldDefinitionHandle(1),
            MetadataTokens.MethodDefinitionHandle(1)
        );
        metadata.AddAssembly(
            metadata.GetOrAddString(name),
            new Version(1, 0, 0, 0),
            default,
            default,
            default,
            AssemblyHashAlgorithm.None
        );
        metadata.AddModule(0, metadata.GetOrAddString(name + ".dll"), metadata.GetOrAddGuid(default), default, default);

        var image = new BlobBuilder();
        new ManagedPEBuilder(
            PEHeaderBuilder.CreateLibraryHeader(),
            new MetadataRootBuilder(metadata),
            code,
            deterministicIdProvider: content =>
                BlobContentId.FromHash(SHA256.HashData(Bytes(content)).AsSpan(0, 20).ToArray())
        ).Serialize(image);
        using var file = File.Create(path);
        image.WriteContentTo(file);
        return count;
    }

    private static byte[] Bytes(IEnumerable<Blob> content) =>
        [.. content.SelectMany(blob => blob.GetBytes().ToArray())];

    private static BlobBuilder Blob(Action<BlobBuilder> write)
    {
        var blob = new BlobBuilder();
        write(blob);
        return blob;
    }

    /// <summary>A stable order, so that the same methods give the same file.</summary>
    private static string Describe(MethodBase method) =>
        $"{method.DeclaringType!.Assembly.GetName().Name}|{method.DeclaringType}|{method}";

    /// <summary>The group's name: the defining assembly, then those of the type arguments in order, each ended by ';'.</summary>
    private static string GroupOf(MethodBase method)
    {
        var defining = method.DeclaringType!.Assembly.GetName().Name!;
        var others = new SortedSet<string>(StringComparer.Ordinal);
        void Add(Type type)
        {
            if (type.HasElementType)
                Add(type.GetElementType()!);
            else if (type.IsConstructedGenericType)
            {
                others.Add(AssemblyOf(type));
                foreach (var argument in type.GetGenericArguments())
                    Add(argument);
            }
            else
                others.Add(AssemblyOf(type));
        }
        Add(method.DeclaringType);
        if (method.IsGenericMethod)
            foreach (var argument in method.GetGenericArguments())
                Add(argument);
        others.Remove(defining);
        return string.Concat(new[] { defining }.Concat(others).Select(assembly => assembly + ";"));
    }

    private static string AssemblyOf(Type type) =>
        IsShared(type) ? "System.Private.CoreLib" : type.Assembly.GetName().Name!;

    /// <summary>The runtime's stand-in for any class in shared generic code, which is named here as the object class.</summary>
    private static bool IsShared(Type type) => type.FullName == "System.__Canon";

    /// <summary>The method's token in this file: its reference, and its instantiation if it is a generic method.</summary>
    private EntityHandle Reference(MethodBase method)
    {
        var type = method.DeclaringType!;
        var reader = ModuleOf(method.Module).Reader;
        var definition = reader.GetMethodDefinition(MetadataTokens.MethodDefinitionHandle(method.MetadataToken));
        var signature = new BlobBuilder();
        var blob = reader.GetBlobReader(definition.Signature);
        CopyMethodSignature(reader, ref blob, signature);
        var reference = metadata.AddMemberReference(
            TypeToken(type),
            metadata.GetOrAddString(method.Name),
            metadata.GetOrAddBlob(signature)
        );
        if (!method.IsGenericMethod)
            return reference;
        var arguments = method.GetGenericArguments();
        var instantiation = new BlobBuilder();
        var encoder = new BlobEncoder(instantiation).MethodSpecificationSignature(arguments.Length);
        foreach (var argument in arguments)
            Encode(encoder.AddArgument(), argument);
        return metadata.AddMethodSpecification(reference, metadata.GetOrAddBlob(instantiation));
    }

    private (PEReader File, MetadataReader Reader) ModuleOf(Module module)
    {
        if (modules.TryGetValue(module, out var open))
            return open;
        if (module.Assembly.Location is not { Length: > 0 } location)
            throw new NotSupportedException("A module with no file.");
        var file = new PEReader(File.OpenRead(location));
        return modules[module] = (file, file.GetMetadataReader());
    }

    /// <summary>A type's token: a reference to its definition, or the signature of its instantiation.</summary>
    private EntityHandle TypeToken(Type type)
    {
        if (types.TryGetValue(type, out var token))
            return token;
        if (type.IsConstructedGenericType || type.HasElementType)
        {
            var blob = new BlobBuilder();
            Encode(new BlobEncoder(blob).TypeSpecificationSignature(), type);
            token = metadata.AddTypeSpecification(metadata.GetOrAddBlob(blob));
        }
        else if (IsShared(type))
            token = TypeToken(typeof(object));
        else if (type.IsGenericParameter || type.IsFunctionPointer)
            throw new NotSupportedException("A type that cannot be named here.");
        else
        {
            EntityHandle scope = type.IsNested
                ? TypeToken(type.DeclaringType!)
                : Assembly(type.Assembly.GetName().Name!);
            token = TypeReference(scope, type.IsNested ? "" : type.Namespace ?? "", type.Name);
        }
        return types[type] = token;
    }

    private TypeReferenceHandle TypeReference(EntityHandle scope, string space, string name)
    {
        if (!typeReferences.TryGetValue((scope, space, name), out var reference))
            typeReferences[(scope, space, name)] = reference = metadata.AddTypeReference(
                scope,
                metadata.GetOrAddString(space),
                metadata.GetOrAddString(name)
            );
        return reference;
    }

    private AssemblyReferenceHandle Assembly(string name)
    {
        if (!assemblies.TryGetValue(name, out var reference))
            assemblies[name] = reference = metadata.AddAssemblyReference(
                metadata.GetOrAddString(name),
                AnyVersion,
                default,
                default,
                default,
                default
            );
        return reference;
    }

    /// <summary>An exact type, as an instantiation's argument or a constructed type.</summary>
    private void Encode(SignatureTypeEncoder encoder, Type type)
    {
        if (IsShared(type) || type == typeof(object))
            encoder.Object();
        else if (type == typeof(string))
            encoder.String();
        else if (type.IsPrimitive)
            encoder.PrimitiveType(PrimitiveOf(type));
        else if (type.IsSZArray)
            Encode(encoder.SZArray(), type.GetElementType()!);
        else if (type.IsArray)
            encoder.Array(
                element => Encode(element, type.GetElementType()!),
                shape => shape.Shape(type.GetArrayRank(), [], [.. Enumerable.Repeat(0, type.GetArrayRank())])
            );
        else if (type.IsPointer)
            Encode(encoder.Pointer(), type.GetElementType()!);
        else if (type.IsConstructedGenericType)
        {
            var arguments = type.GetGenericArguments();
            var instance = encoder.GenericInstantiation(
                TypeToken(type.GetGenericTypeDefinition()),
                arguments.Length,
                type.IsValueType
            );
            foreach (var argument in arguments)
                Encode(instance.AddArgument(), argument);
        }
        else if (type.IsByRef || type.IsGenericParameter || type.IsFunctionPointer)
            throw new NotSupportedException("A type that cannot be named here.");
        else
            encoder.Type(TypeToken(type), type.IsValueType);
    }

    private static PrimitiveTypeCode PrimitiveOf(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => PrimitiveTypeCode.Boolean,
            TypeCode.Char => PrimitiveTypeCode.Char,
            TypeCode.SByte => PrimitiveTypeCode.SByte,
            TypeCode.Byte => PrimitiveTypeCode.Byte,
            TypeCode.Int16 => PrimitiveTypeCode.Int16,
            TypeCode.UInt16 => PrimitiveTypeCode.UInt16,
            TypeCode.Int32 => PrimitiveTypeCode.Int32,
            TypeCode.UInt32 => PrimitiveTypeCode.UInt32,
            TypeCode.Int64 => PrimitiveTypeCode.Int64,
            TypeCode.UInt64 => PrimitiveTypeCode.UInt64,
            TypeCode.Single => PrimitiveTypeCode.Single,
            TypeCode.Double => PrimitiveTypeCode.Double,
            _ when type == typeof(nint) => PrimitiveTypeCode.IntPtr,
            _ when type == typeof(nuint) => PrimitiveTypeCode.UIntPtr,
            _ => throw new NotSupportedException("A primitive that cannot be named here."),
        };

    /// <summary>Copies a method's signature as its module declares it, its types' tokens made this file's own.</summary>
    private void CopyMethodSignature(MetadataReader source, ref BlobReader reader, BlobBuilder writer)
    {
        var header = reader.ReadSignatureHeader();
        writer.WriteByte(header.RawValue);
        if (header.IsGeneric)
            writer.WriteCompressedInteger(reader.ReadCompressedInteger());
        var parameters = reader.ReadCompressedInteger();
        writer.WriteCompressedInteger(parameters);
        for (var i = 0; i <= parameters; i++)
            CopyType(source, ref reader, writer);
    }

    private void CopyType(MetadataReader source, ref BlobReader reader, BlobBuilder writer)
    {
        var code = reader.ReadByte();
        writer.WriteByte(code);
        switch ((SignatureTypeCode)code)
        {
            case SignatureTypeCode.Pointer:
            case SignatureTypeCode.ByReference:
            case SignatureTypeCode.SZArray:
            case SignatureTypeCode.Pinned:
            case SignatureTypeCode.Sentinel:
                CopyType(source, ref reader, writer);
                break;
            case SignatureTypeCode.RequiredModifier:
            case SignatureTypeCode.OptionalModifier:
                WriteType(Translate(source, reader.ReadTypeHandle()), writer);
                CopyType(source, ref reader, writer);
                break;
            case (SignatureTypeCode)SignatureTypeKind.ValueType:
            case (SignatureTypeCode)SignatureTypeKind.Class:
                WriteType(Translate(source, reader.ReadTypeHandle()), writer);
                break;
            case SignatureTypeCode.GenericTypeParameter:
            case SignatureTypeCode.GenericMethodParameter:
                writer.WriteCompressedInteger(reader.ReadCompressedInteger());
                break;
            case SignatureTypeCode.Array:
                CopyType(source, ref reader, writer);
                writer.WriteCompressedInteger(reader.ReadCompressedInteger());
                var sizes = reader.ReadCompressedInteger();
                writer.WriteCompressedInteger(sizes);
                for (var i = 0; i < sizes; i++)
                    writer.WriteCompressedInteger(reader.ReadCompressedInteger());
                var bounds = reader.ReadCompressedInteger();
                writer.WriteCompressedInteger(bounds);
                for (var i = 0; i < bounds; i++)
                    writer.WriteCompressedSignedInteger(reader.ReadCompressedSignedInteger());
                break;
            case SignatureTypeCode.GenericTypeInstance:
                writer.WriteByte(reader.ReadByte());
                WriteType(Translate(source, reader.ReadTypeHandle()), writer);
                var count = reader.ReadCompressedInteger();
                writer.WriteCompressedInteger(count);
                for (var i = 0; i < count; i++)
                    CopyType(source, ref reader, writer);
                break;
            case SignatureTypeCode.FunctionPointer:
                CopyMethodSignature(source, ref reader, writer);
                break;
            default:
                // The primitive types, strings, objects, typed references and the void of a return.
                break;
        }
    }

    private static void WriteType(EntityHandle handle, BlobBuilder writer) =>
        writer.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(handle));

    /// <summary>A type token of another module made this file's own.</summary>
    private EntityHandle Translate(MetadataReader source, EntityHandle handle)
    {
        if (translated.TryGetValue((source, handle), out var token))
            return token;
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
            {
                var definition = source.GetTypeDefinition((TypeDefinitionHandle)handle);
                var enclosing = definition.GetDeclaringType();
                EntityHandle scope = enclosing.IsNil
                    ? Assembly(source.GetString(source.GetAssemblyDefinition().Name))
                    : Translate(source, enclosing);
                token = TypeReference(
                    scope,
                    enclosing.IsNil ? source.GetString(definition.Namespace) : "",
                    source.GetString(definition.Name)
                );
                break;
            }
            case HandleKind.TypeReference:
            {
                var reference = source.GetTypeReference((TypeReferenceHandle)handle);
                EntityHandle scope = reference.ResolutionScope.Kind switch
                {
                    HandleKind.AssemblyReference => Assembly(
                        source.GetString(
                            source.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).Name
                        )
                    ),
                    HandleKind.TypeReference => Translate(source, (EntityHandle)reference.ResolutionScope),
                    HandleKind.ModuleDefinition => Assembly(source.GetString(source.GetAssemblyDefinition().Name)),
                    _ => throw new NotSupportedException("A type of another module of its assembly."),
                };
                token = TypeReference(scope, source.GetString(reference.Namespace), source.GetString(reference.Name));
                break;
            }
            case HandleKind.TypeSpecification:
            {
                var blob = source.GetBlobReader(source.GetTypeSpecification((TypeSpecificationHandle)handle).Signature);
                var copy = new BlobBuilder();
                CopyType(source, ref blob, copy);
                token = metadata.AddTypeSpecification(metadata.GetOrAddBlob(copy));
                break;
            }
            default:
                throw new NotSupportedException("A type token of an unknown kind.");
        }
        return translated[(source, handle)] = token;
    }
}
