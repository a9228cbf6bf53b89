/*
 * Reads the name of a member out of a lambda without running it, so that a rename in code carries
 * through to the name.
 */
using System.Linq.Expressions;

namespace Qivra.Core.Export;

public static class MemberReflectionUtils
{
    public static string GetMemberName<T>(Expression<Func<T, object?>> expression) => NameIn(expression?.Body);

    public static string GetMemberName<T>(Expression<Action<T>> expression) => NameIn(expression?.Body);

    /// <summary>The instance only lets the compiler infer the type.</summary>
    public static string GetMemberName<T>(T instance, Expression<Func<T, object?>> expression) => GetMemberName(expression);

    /// <summary>The instance only lets the compiler infer the type.</summary>
    public static string GetMemberName<T>(T instance, Expression<Action<T>> expression) => GetMemberName(expression);

    /// <summary>
    /// A value-type member returned as object arrives wrapped in a conversion, which is taken off
    /// first. The outermost member counts: x =&gt; x.a.b gives b. A null lambda has no body and
    /// ends in the first exception.
    /// </summary>
    private static string NameIn(Expression? body) => (body is UnaryExpression conversion ? conversion.Operand : body) switch
    {
        null => throw new ArgumentException("The expression cannot be null."),
        MemberExpression access => access.Member.Name,
        MethodCallExpression call => call.Method.Name,
        _ => throw new ArgumentException("Invalid expression"),
    };
}
