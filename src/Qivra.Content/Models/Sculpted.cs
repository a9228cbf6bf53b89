namespace Qivra.Content.Models;

/// <summary>
/// What sculpting makes, made once by the first thread that asks for it. A thread that asks while another is making it
/// waits for that one, so that nothing is made twice or shown half made. A making that fails leaves nothing behind, and
/// the next thread that asks makes it afresh.
/// </summary>
internal sealed class Sculpted<T>(Func<T> make)
{
    private readonly Lock making = new();
    private T? value;
    private volatile bool isMade;

    public T Value
    {
        get
        {
            if (isMade)
                return value!;
            if (!making.TryEnter())
            {
                Sculpting.Gate?.Waiting();
                making.Enter();
            }
            try
            {
                if (!isMade)
                {
                    Sculpting.OnBegun();
                    value = make();
                    isMade = true;
                }
                return value!;
            }
            finally
            {
                making.Exit();
            }
        }
    }
}
