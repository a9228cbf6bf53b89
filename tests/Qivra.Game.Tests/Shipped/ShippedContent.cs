using System.Collections;

namespace Qivra.Game.Tests.Shipped;

/// <summary>Base of the tests that look through the content that the game ships with.</summary>
public abstract class ShippedContent : IDisposable
{
    protected ShippedContent()
    {
        Database.Setup();
        PublishedData.GameDatabase = Database;
    }

    protected static GameContent Content { get; } = GameContent.Load(Repository.Content);
    protected static GameDatabase Database => Content.Database;

    protected TestHost Host { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Host.Dispose();
    }

    /// <summary>Everything of a type that the database leads to, however deeply it is nested.</summary>
    protected static List<T> Every<T>()
    {
        var found = EveryIn<T>(Database);
        Assert.NotEmpty(found);
        return found;
    }

    /// <summary>Everything of a type that a database leads to, however deeply it is nested.</summary>
    public static List<T> EveryIn<T>(GameDatabase database)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Visit(database);
        return [.. seen.OfType<T>()];

        void Visit(object? value)
        {
            if (value is null || !seen.Add(value))
                return;
            if (value is IList list)
                list.Cast<object?>().ToList().ForEach(Visit);
            else if (value.GetType().Assembly == typeof(GameDatabase).Assembly && value is not Enum)
                Array.ForEach(value.GetType().GetFields(), field => Visit(field.GetValue(value)));
        }
    }

    /// <summary>Fails with all the names, where <see cref="Assert.Empty(System.Collections.IEnumerable)"/> would show the first few.</summary>
    public static void AssertNone(string fault, IEnumerable<string> names)
    {
        List<string> all = [.. names.Distinct().Order()];
        Assert.True(all.Count == 0, $"{fault}: {string.Join(", ", all)}");
    }
}
