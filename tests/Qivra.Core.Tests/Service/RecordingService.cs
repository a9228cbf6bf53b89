/*
 * Supplies a BaseGameService for tests whose slots store their name and arguments in Calls.
 * Implement emits one subclass at run time, with an override for each slot in Slots.All, and
 * Create makes instances of it. A test then answers a call through SlotCall.Finish.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Qivra.Core.Tests;

public sealed record SlotCall(string Slot, object[] Arguments)
{
    /// <summary>
    /// The callback's result type differs by slot, hence DynamicInvoke. The brackets make a null
    /// result one argument instead of no argument list.
    /// </summary>
    public void Finish(GameServiceResult? result) => ((Delegate)Arguments[^1]).DynamicInvoke([result]);
}

/// <summary>A service whose slots only note their calls and leave the answers to the test. The overrides are generated.</summary>
public abstract class RecordingService : BaseGameService
{
    private static readonly Type Implementation = Implement();

    public List<SlotCall> Calls { get; } = [];

    public static RecordingService Create() => (RecordingService)Activator.CreateInstance(Implementation)!;

    /// <summary>
    /// Public, because the generated class calls it from another assembly.
    /// </summary>
    public void Record(string slot, object[] arguments) => Calls.Add(new(slot, arguments));

    private static Type Implement()
    {
        var type = AssemblyBuilder.DefineDynamicAssembly(new("Recording"), AssemblyBuilderAccess.Run)
            .DefineDynamicModule("Recording").DefineType("Recording", TypeAttributes.Public, typeof(RecordingService));
        foreach (var slot in Slots.All)
        {
            Type[] parameters = [.. slot.GetParameters().Select(parameter => parameter.ParameterType)];
            var code = type.DefineMethod(slot.Name, MethodAttributes.Public | MethodAttributes.Virtual, null, parameters)
                .GetILGenerator();
            // Record(slot.Name, [arguments]);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Ldstr, slot.Name);
            code.Emit(OpCodes.Ldc_I4, parameters.Length);
            code.Emit(OpCodes.Newarr, typeof(object));
            foreach (var (index, parameter) in parameters.Index())
            {
                code.Emit(OpCodes.Dup);
                code.Emit(OpCodes.Ldc_I4, index);
                // Argument 0 is the instance, so parameters start at 1. The cast matters: Ldarg
                // takes a two-byte operand, and an int would write four.
                code.Emit(OpCodes.Ldarg, (short)(index + 1));
                code.Emit(OpCodes.Box, parameter);
                code.Emit(OpCodes.Stelem_Ref);
            }
            code.Emit(OpCodes.Call, typeof(RecordingService).GetMethod(nameof(Record))!);
            code.Emit(OpCodes.Ret);
        }
        return type.CreateType();
    }
}
