namespace CrudeTower.Platform.Cards;

/// <summary>
/// The one answer a card owes whoever asked it: kept from the question until the first reply
/// takes it, so a second press, or a press with nothing asked, answers nobody.
/// </summary>
public sealed class PendingAnswer<T>
{
    private Action<T>? _answer;

    public bool IsAsking { get; private set; }

    public void Ask(Action<T> answer)
    {
        _answer = answer;
        IsAsking = true;
    }

    /// <summary>The asker's callback, once; null when nothing is asked.</summary>
    public Action<T>? Take()
    {
        if (!IsAsking)
            return null;
        IsAsking = false;
        var answer = _answer;
        _answer = null;
        return answer;
    }
}
