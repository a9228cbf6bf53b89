using System.Reflection;

namespace Qivra.Core.Export;

/// <summary>
/// Runs the methods that add-ons have marked as extensions of a hook, in a derived or a partial class.
/// An extension that fails is logged, and those after it do not run.
/// </summary>
public static class DevExtUtils
{
    public const BindingFlags InstanceMethodBindingFlags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
    public const BindingFlags StaticMethodBindingFlags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;

    // The flags are part of the key: a type's static and instance extensions of one name are different lists.
    private static readonly Dictionary<(Type, string, BindingFlags), MethodInfo[]> cacheDevExtMethods = [];

    public static void InvokeInstanceDevExtMethods<T>(this T obj, string baseMethodName, params object?[] args)
    {
        if (obj != null)
            InvokeDevExtMethods(obj.GetType(), obj, baseMethodName, InstanceMethodBindingFlags, args);
    }

    /// <summary>Each extension runs on the result of the one before; the last result is returned.</summary>
    public static T? InvokeInstanceDevExtMethodsLoopItself<T>(this T obj, string baseMethodName, params object?[] args) =>
        obj == null
            ? default
            : (T?)InvokeDevExtMethodsLoopItself(obj.GetType(), obj, baseMethodName, InstanceMethodBindingFlags, args);

    public static void InvokeStaticDevExtMethods(Type type, string baseMethodName, params object?[] args) =>
        InvokeDevExtMethods(type, null, baseMethodName, StaticMethodBindingFlags, args);

    public static void InvokeDevExtMethods(
        Type type, object? obj, string baseMethodName, BindingFlags bindingFlags, params object?[] args) =>
        ForEach(type, baseMethodName, bindingFlags, method => Call(method, obj, args));

    public static object? InvokeDevExtMethodsLoopItself(
        Type type, object? obj, string baseMethodName, BindingFlags bindingFlags, params object?[] args)
    {
        ForEach(type, baseMethodName, bindingFlags, method => obj = Call(method, obj, args));
        return obj;
    }

    private static void ForEach(Type type, string hook, BindingFlags flags, Action<MethodInfo> run)
    {
        try
        {
            // Entered before the search, so that a search that fails is not repeated.
            var key = (type, hook, flags);
            if (cacheDevExtMethods.TryAdd(key, []))
                cacheDevExtMethods[key] = Array.FindAll(type.GetMethods(flags), method => Extends(method, hook));
            Array.ForEach(cacheDevExtMethods[key], run);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{type.Name}.{hook}");
        }
    }

    private static bool Extends(MethodInfo method, string hook) =>
        method.GetCustomAttribute<DevExtMethodsAttribute>()?.BaseMethodName == hook;

    private static object? Call(MethodInfo method, object? target, object?[] args) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, args, null);
}
