/*
 * Edits the IL of a script module in place with Cecil. The constructor reads the module and
 * prepares the lookup of host members and the link class; Link then walks each method body,
 * passing calls to LinkCall and putting guards in front of stores to fields that are referenced
 * from elsewhere. LinkCall may convert a new callback, guard arguments, swap the call for a stub,
 * or count it. Only when the bodies are done are the constants collected and the image written, so
 * Dispose must come after Link.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orvo.Scripting;

/// <summary>The link pass: rewrites a module's call sites so that each registration takes effect.</summary>
internal sealed partial class Linker : IDisposable
{
    private readonly RuntimeAssemblyResolver resolver = new();
    private readonly Registrations registrations;
    private readonly CallCounter counter;
    private readonly ModuleDefinition module;
    private readonly HostMembers host;
    private readonly LinkClass linkClass;

    public Linker(Stream source, Registrations registrations, CallCounter counter)
    {
        this.registrations = registrations;
        this.counter = counter;
        module = Read(source);
        host = new HostMembers(registrations);
        linkClass = new LinkClass(module);
    }

    /// <summary>Rewrites the module, once.</summary>
    public LinkedModule Link()
    {
        // GetTypes yields nested types too, where compilers put closures and iterators;
        // module.Types would give only the outer ones.
        foreach (var type in module.GetTypes())
        {
            foreach (var method in type.Methods)
            {
                if (method.HasBody)
                    LinkBody(new BodyEditor(method.Body));
            }
        }

        // Comes after the last body edit and before the write, so that the image holds the module
        // in its finished state.
        var constants = linkClass.Finish();
        var image = new MemoryStream();
        var symbols = module.HasSymbols ? new MemoryStream() : null;
        module.Write(image, new WriterParameters
        {
            SymbolStream = symbols,
            SymbolWriterProvider = symbols is null ? null : new PortablePdbWriterProvider(),
        });

        return new LinkedModule(module.Assembly.Name.Name, image.ToArray(), symbols?.ToArray(), constants);
    }

    public void Dispose()
    {
        module.Dispose();
        resolver.Dispose();
    }

    private ModuleDefinition Read(Stream source)
    {
        // Method bodies are read on demand, long after the caller has released its stream.
        var image = new MemoryStream();
        source.CopyTo(image);
        // CopyTo leaves the position at the end, where the reader would find nothing.
        image.Position = 0;

        try
        {
            var read = ModuleDefinition.ReadModule(image, new ReaderParameters { AssemblyResolver = resolver });
            // Only symbols embedded in the module are loaded. Without them HasSymbols stays false,
            // and Link passes on null symbols.
            if (read.GetDebugHeader().Entries.Any(entry => entry.Directory.Type == ImageDebugType.EmbeddedPortablePdb))
                read.ReadSymbols(new EmbeddedPortablePdbReaderProvider().GetSymbolReader(read, fileName: read.Name));

            // A module without an assembly manifest is refused here, because Link needs the
            // assembly's name. The catch below wraps this exception like any other.
            return read.Assembly is null ? throw new BadImageFormatException() : read;
        }
        catch (Exception error)
        {
            throw new BadImageFormatException("The script module is not a .NET assembly.", error);
        }
    }

    private void LinkBody(BodyEditor body)
    {
        foreach (var instruction in body.Instructions)
        {
            switch (instruction.OpCode.Code, instruction.Operand)
            {
                // MethodDefinition derives from MethodReference, so calls of the module's own
                // methods are excluded explicitly. One with type arguments is a plain reference
                // and still reaches LinkCall.
                case (Code.Call or Code.Callvirt or Code.Newobj, MethodReference target and not MethodDefinition):
                    LinkCall(body, instruction, target);
                    break;
                case (Code.Stfld or Code.Stsfld, FieldReference field and not FieldDefinition):
                    // Just before the store, the value to be stored is on top of the stack.
                    body.InsertBefore(instruction, GuardField(field));
                    break;
            }
        }

        OpenTally(body);
        body.Finish();
    }

    private void LinkCall(BodyEditor body, Instruction call, MethodReference target)
    {
        // The delegate exists only after newobj, so its conversion follows the instruction, and
        // the steps below are skipped.
        if (call.OpCode.Code == Code.Newobj && MakesConvertedCallback(target))
        {
            body.InsertAfter(call, Convert(target.DeclaringType));
            return;
        }

        // A struct's override is called through the base type's method, with the struct named in a prefix.
        var constraint = call.Previous is { OpCode.Code: Code.Constrained } prefix ? (TypeReference)prefix.Operand : null;
        var member = (constraint is null ? null : host.FindOverride(constraint, target)) ?? host.Find(target);
        if (member is null)
            return;

        List<Instruction> before = member.Bindings is null ? [] : GuardArguments(body, target, member.Method);
        // A constrained call is not redirected, since its prefix may not precede a plain call to a
        // stub; it can still be counted. A redirected call is not counted.
        if (constraint is null && registrations.Redirections.TryGetValue(member.Method, out var handler))
        {
            // A stub for newobj must return the new value, while a constructor called in place
            // finds a reference to an existing value below its arguments; isNew tells them apart.
            call.Operand = StubOf(member.Method, handler, isNew: call.OpCode.Code == Code.Newobj);
            call.OpCode = OpCodes.Call;
        }
        else if (member.IsWatched)
        {
            before.AddRange(Count(body, member.Method));
        }

        body.InsertBefore(call, before);
    }
}
