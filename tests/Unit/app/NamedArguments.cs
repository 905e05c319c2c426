/*
 * Reads the IL of the methods and constructors that the given assemblies declare, and follows a
 * simplified evaluation stack through it. In runs a Reader over each body, and each Reader adds
 * what it finds to a shared list of uses. It repeats the whole pass while new builder parameters
 * turn up, because such a parameter counts as marked in the next pass and leads to the callers of
 * its method. A value that the reading cannot follow becomes Slot.Unknown, which yields no use, so
 * a missing use does not prove that no name is passed.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tarvo.Tests;

/// <summary>
/// Where the compiled code hands a name to a parameter, property or field that is marked as carrying one (a
/// <see cref="NameReferenceAttribute"/>), or looks a name up in a marked dictionary: the texts that can reach it, and the parameters of
/// its own that a method passes on without a mark. The stack of each method is followed through its branches, so a choice between two
/// written names yields both, and a name that a wrapper passes on is read at the wrapper's callers.
/// </summary>
internal static class NamedArguments
{
    /// <summary>
    /// DeclaredOnly keeps an inherited method from being read again for each type that derives from
    /// its own.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>The dictionary members whose first argument is a key.</summary>
    private static readonly string[] KeyedMembers = ["get_Item", "set_Item", "TryGetValue", "ContainsKey", "GetValueOrDefault", "Remove"];

    /// <summary>
    /// Keyed by the opcode's value as a short, in which the two-byte codes, 0xFE and a second byte,
    /// are negative. Run builds its key in the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>One use of a name: the texts that may reach it, or the parameter that passes it on unmarked, and where it is.</summary>
    public sealed record Use(NameReferenceAttribute Mark, string[]? Texts, ParameterInfo? PassedOn, string Site);

    /// <summary>
    /// The uses in these assemblies. A parameter that a method passes on as the name of a new object is one too, without a mark: the
    /// builders of the kit take a name for the object that they build.
    /// </summary>
    public static List<Use> In(params Assembly[] assemblies)
    {
        var methods = assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(type =>
            type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))).ToList();
        // Parameters found to end up as the name of a new object. The dictionary grows only
        // between passes, so all readers of one pass see the same marks.
        Dictionary<(Module, int, int), NameReferenceAttribute> builders = [];
        while (true)
        {
            // Each pass begins with an empty list, since it finds the earlier uses again and would
            // otherwise report them twice.
            List<Use> uses = [];
            foreach (var method in methods)
            {
                // Abstract and external methods have no body.
                if (method.GetMethodBody() is { } body)
                    new Reader(method, body, uses, builders).Run();
            }

            // TryAdd both filters and records, so a parameter counts as new only once and the
            // passes come to an end. If A hands its name to B, and B to a new object, the first
            // pass finds B's parameter, the second A's, and the third nothing new.
            var more = uses.Where(use => use is { Mark: NewObjectNameAttribute, PassedOn: { } parameter } && builders.TryAdd(Key(parameter), use.Mark));
            // ToList runs the query to its end. Any alone would stop at the first new parameter
            // and leave the others unrecorded.
            if (!more.ToList().Any())
                return [.. uses.Where(use => use is not { Mark: NewObjectNameAttribute, PassedOn: not null })];
        }
    }

    /// <summary>
    /// A call into a constructed generic type resolves to another ParameterInfo than the
    /// definition's, but module, token and position are the same for both.
    /// </summary>
    private static (Module, int, int) Key(ParameterInfo parameter) =>
        (parameter.Member.Module, parameter.Member.MetadataToken, parameter.Position);

    /// <summary>
    /// Asking for the base attribute finds derived ones such as NewObjectNameAttribute too.
    /// </summary>
    private static NameReferenceAttribute? MarkOf(ICustomAttributeProvider member) =>
        member.GetCustomAttributes(typeof(NameReferenceAttribute), inherit: false).OfType<NameReferenceAttribute>().FirstOrDefault();

    /// <summary>What the stack holds at one place: the texts that it may be, or a parameter or marked field that it comes from.</summary>
    private sealed record Slot(string[]? Texts = null, ParameterInfo? Parameter = null, NameReferenceAttribute? Keys = null)
    {
        public static readonly Slot Unknown = new();

        /// <summary>
        /// Where two branches meet, texts are joined: "A" from one and "B" from the other give
        /// both. Equal slots stay as they are, and anything else, such as a text against a
        /// parameter, becomes Unknown.
        /// </summary>
        public Slot Merge(Slot other) => Texts is { } texts && other.Texts is { } more ? new([.. texts.Union(more)]) : this == other ? this : Unknown;
    }

    /// <summary>
    /// Serves one method for one pass: the stack and the recorded targets are state of a single
    /// Run.
    /// </summary>
    private sealed class Reader(MethodBase method, MethodBody body, List<Use> uses, Dictionary<(Module, int, int), NameReferenceAttribute> builders)
    {
        /// <summary>
        /// An attribute in the code goes before a mark that an earlier pass derived.
        /// </summary>
        private NameReferenceAttribute? MarkOf(ParameterInfo parameter) =>
            NamedArguments.MarkOf(parameter) ?? builders.GetValueOrDefault(Key(parameter));

        private readonly byte[] code = body.GetILAsByteArray() ?? [];
        /// <summary>
        /// The stack to expect at an offset that a jump or an exception handler leads to.
        /// </summary>
        private readonly Dictionary<int, List<Slot>> atTargets = [];
        /// <summary>
        /// Null after an instruction that does not go on to the next one.
        /// </summary>
        private List<Slot>? stack = [];

        /// <summary>A lambda's parameters take what a list holds, which is not read.</summary>
        private bool IsLambda => method.Name.Contains(">b__", StringComparison.Ordinal);

        private string Site => $"{method.DeclaringType?.FullName}.{method.Name}";

        public void Run()
        {
            // No jump leads to a handler, so its stack is set beforehand: a catch or filter begins
            // with the exception on it, a finally or fault block with nothing.
            foreach (var clause in body.ExceptionHandlingClauses)
            {
                var start = clause.Flags == ExceptionHandlingClauseOptions.Filter ? clause.FilterOffset : clause.HandlerOffset;
                atTargets[start] = clause.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter
                    ? [Slot.Unknown]
                    : [];
            }

            for (var at = 0; at < code.Length;)
            {
                // After a jump or return only the recorded stack counts. If the instruction before
                // also leads here, both are merged, which is how the two arms of a choice come
                // together.
                if (atTargets.TryGetValue(at, out var recorded))
                    stack = stack is null ? [.. recorded] : Merge(stack, recorded);
                // Nothing is known of how this place is reached, so the stack starts empty and Pop
                // supplies unknown values.
                stack ??= [];

                var opcode = code[at] == 0xFE ? Codes[(short)(0xFE00 | code[at + 1])] : Codes[code[at]];
                var operandAt = at + opcode.Size;
                var next = operandAt + OperandSize(opcode, operandAt);
                Step(opcode, operandAt, next);
                at = next;
            }
        }

        /// <summary>
        /// Stacks of different depth cannot be matched slot by slot, so the current one is kept.
        /// </summary>
        private static List<Slot> Merge(List<Slot> current, List<Slot> recorded) =>
            current.Count == recorded.Count ? [.. current.Zip(recorded, (one, other) => one.Merge(other))] : current;

        /// <summary>
        /// The size has to be exact, or the reading would go on in the middle of an instruction. A
        /// switch holds a count and that many 4-byte offsets, so three targets take 16 bytes.
        /// </summary>
        private int OperandSize(OpCode opcode, int at) => opcode.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };

        /// <summary>
        /// Applies the instruction to the stack first and calls Flow last, because a jump's target
        /// sees the stack after the condition has been popped.
        /// </summary>
        private void Step(OpCode opcode, int at, int next)
        {
            var stack = this.stack!;
            if (opcode == OpCodes.Ldstr)
            {
                stack.Add(new([method.Module.ResolveString(Token(at))]));
            }
            else if (opcode == OpCodes.Dup)
            {
                // Both copies keep what is known, so a name that is stored and also passed on is
                // seen in both places.
                var top = Pop(1)[0];
                stack.AddRange([top, top]);
            }
            else if (Argument(opcode, at) is { } index)
            {
                var parameters = method.GetParameters();
                // In an instance method argument 0 is the object itself, so argument 1 is the
                // first parameter. The object gives -1 and becomes Unknown.
                var parameter = method.IsStatic ? index : index - 1;
                stack.Add(parameter >= 0 && parameter < parameters.Length ? new Slot(Parameter: parameters[parameter]) : Slot.Unknown);
            }
            else if (opcode == OpCodes.Ldfld || opcode == OpCodes.Ldsfld)
            {
                if (opcode == OpCodes.Ldfld)
                    Pop(1);
                // The mark travels with the loaded dictionary, so that Call can recognise a lookup
                // in it.
                stack.Add(Field(at) is { } field && NamedArguments.MarkOf(field) is { } mark ? new Slot(Keys: mark) : Slot.Unknown);
            }
            else if (opcode == OpCodes.Stfld || opcode == OpCodes.Stsfld)
            {
                // The value lies on top, above the object in the case of an instance field.
                var value = Pop(opcode == OpCodes.Stfld ? 2 : 1)[^1];
                if (Field(at) is { } field && NamedArguments.MarkOf(field) is { } mark)
                    Reaches(mark, value);
            }
            else if (opcode == OpCodes.Call || opcode == OpCodes.Callvirt || opcode == OpCodes.Newobj)
            {
                Call(opcode, at);
            }
            else
            {
                // Other instructions only keep the depth right. Locals are among them: a text
                // stored in one comes back as Unknown.
                Pop(Pops(opcode));
                for (var pushed = Pushes(opcode); pushed > 0; pushed--)
                    stack.Add(Slot.Unknown);
            }

            Flow(opcode, at, next);
        }

        /// <summary>Records the stack at each place the instruction may go to; after a jump or a return, the next one is reached only from elsewhere.</summary>
        private void Flow(OpCode opcode, int at, int next)
        {
            if (opcode == OpCodes.Switch)
            {
                var count = BitConverter.ToInt32(code, at);
                // The offsets count from the end of the whole switch, which is next.
                for (var target = 0; target < count; target++)
                    Record(next + BitConverter.ToInt32(code, at + 4 + 4 * target));
            }
            else if (opcode.OperandType is OperandType.InlineBrTarget or OperandType.ShortInlineBrTarget)
            {
                // Short offsets are signed bytes: 0xFE is -2, a jump back to two bytes before the
                // next instruction.
                var offset = opcode.OperandType == OperandType.ShortInlineBrTarget ? (sbyte)code[at] : BitConverter.ToInt32(code, at);
                // Leaving a protected block empties the evaluation stack.
                if (opcode == OpCodes.Leave || opcode == OpCodes.Leave_S)
                    stack!.Clear();
                Record(next + offset);
            }

            if (opcode.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw
                || opcode == OpCodes.Endfinally || opcode == OpCodes.Endfilter)
                stack = null;
        }

        private void Record(int target)
        {
            // The stack is copied, since the current list goes on changing with the instructions
            // that follow.
            if (target > 0 && !atTargets.ContainsKey(target))
                atTargets[target] = [.. stack!];
        }

        private void Call(OpCode opcode, int at)
        {
            MethodBase called;
            try
            {
                // Inside generic code a token can refer to the type parameters of the method or
                // its type, which are needed to resolve it.
                called = method.Module.ResolveMethod(Token(at), GenericArguments(method.DeclaringType), GenericArguments(method))!;
            }
            catch (ArgumentException)
            {
                // Without the method it is unknown how many values the call takes, so the whole
                // stack is given up.
                stack = null;
                return;
            }

            var parameters = called.GetParameters();
            // Newobj creates the object itself, so a constructor called that way finds none on the
            // stack, unlike a call to a base constructor.
            var hasReceiver = !called.IsStatic && opcode != OpCodes.Newobj;
            var arguments = Pop(parameters.Length + (hasReceiver ? 1 : 0));
            var values = hasReceiver ? arguments[1..] : arguments;
            for (var index = 0; index < parameters.Length; index++)
            {
                // The mark of a property sits on the property and not on its setter's parameter,
                // so for set_Title the property Title is looked up.
                var mark = MarkOf(parameters[index])
                    ?? (called.IsSpecialName && called.Name.StartsWith("set_", StringComparison.Ordinal)
                        ? called.DeclaringType?.GetProperty(called.Name[4..], Declared) is { } property ? NamedArguments.MarkOf(property) : null
                        : null);
                if (mark is not null)
                    Reaches(mark, values[index]);
            }

            // For a marked dictionary field read with ["A"], arguments[0] carries the field's mark
            // and values[0] is "A".
            if (hasReceiver && arguments[0].Keys is { } keys && KeyedMembers.Contains(called.Name) && values.Count > 0)
                Reaches(keys, values[0]);

            // A new object or a returned value takes one slot, of which nothing is known. A void
            // method leaves none.
            if (opcode == OpCodes.Newobj || called is MethodInfo { ReturnType: var type } && type != typeof(void))
                stack!.Add(Slot.Unknown);
        }

        /// <summary>
        /// Texts are reported as they are, and an unmarked parameter as passed on. A marked
        /// parameter is left out, because the calls of its own method are checked against that
        /// mark.
        /// </summary>
        private void Reaches(NameReferenceAttribute mark, Slot value)
        {
            if (value.Texts is { } texts)
                uses.Add(new(mark, texts, null, Site));
            else if (value.Parameter is { } parameter && MarkOf(parameter) is null && !IsLambda)
                uses.Add(new(mark, null, parameter, Site));
        }

        private List<Slot> Pop(int count)
        {
            var stack = this.stack!;
            var taken = Math.Min(count, stack.Count);
            // Keeps the order of the stack, with the top last. Missing values are filled in below:
            // three asked for with one present give Unknown, Unknown and that one.
            List<Slot> popped = [.. Enumerable.Repeat(Slot.Unknown, count - taken), .. stack[^taken..]];
            stack.RemoveRange(stack.Count - taken, taken);
            return popped;
        }

        /// <summary>
        /// The enum's names list what is popped, parted by underscores, so Popref_popi_popi counts
        /// 3. A return takes a value only if the method has one.
        /// </summary>
        private int Pops(OpCode opcode) => opcode.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Varpop => opcode == OpCodes.Ret && method is MethodInfo { ReturnType: var type } && type != typeof(void) ? 1 : 0,
            var behaviour => behaviour.ToString().Split('_').Length,
        };

        /// <summary>
        /// The results of calls are pushed in Call, so Varpush counts as nothing here.
        /// </summary>
        private static int Pushes(OpCode opcode) => opcode.StackBehaviourPush switch
        {
            StackBehaviour.Push0 or StackBehaviour.Varpush => 0,
            StackBehaviour.Push1_push1 => 2,
            _ => 1,
        };

        /// <summary>
        /// The number of the argument that the instruction loads, or null if it loads none, which
        /// sends Step on to its other cases.
        /// </summary>
        private int? Argument(OpCode opcode, int at) =>
            opcode == OpCodes.Ldarg_0 ? 0
            : opcode == OpCodes.Ldarg_1 ? 1
            : opcode == OpCodes.Ldarg_2 ? 2
            : opcode == OpCodes.Ldarg_3 ? 3
            : opcode == OpCodes.Ldarg_S ? code[at]
            : opcode == OpCodes.Ldarg ? BitConverter.ToUInt16(code, at)
            : null;

        /// <summary>
        /// A field that cannot be resolved gives null and is treated as unmarked.
        /// </summary>
        private FieldInfo? Field(int at)
        {
            try
            {
                return method.Module.ResolveField(Token(at), GenericArguments(method.DeclaringType), GenericArguments(method));
            }
            catch (ArgumentException)
            {
                return null;
            }
        }

        private int Token(int at) => BitConverter.ToInt32(code, at);

        private static Type[]? GenericArguments(Type? type) => type is { IsGenericType: true } ? type.GetGenericArguments() : null;

        /// <summary>
        /// Constructors are left out because reflection throws when asked for their generic
        /// arguments.
        /// </summary>
        private static Type[]? GenericArguments(MethodBase method) =>
            method is { IsGenericMethod: true } && !method.IsConstructor ? method.GetGenericArguments() : null;
    }
}
