using System.Collections;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.World;
using CrudeTower.Platform.Random;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>
/// A background that changes picture every 20 seconds, never showing the same one twice in a
/// row, from scene start. With fewer than two pictures it simply keeps the one there is.
/// </summary>
public sealed class BackgroundHandler : Component
{
    private static readonly WaitForSeconds Interval = new(20f);

    public List<string> bg = new();
    public SpriteRenderer? spriteRenderer1;
    public SpriteRenderer? spriteRenderer2;

    private Routine? _routine;

    public int lastInterger { get; private set; }

    public int currentInterger { get; private set; }

    /// <summary>Starts the cycle again.</summary>
    public void ActiveEnumerator()
    {
        StopRoutine(_routine);
        _routine = StartRoutine(CycleEnumerator(), nameof(CycleEnumerator));
    }

    public void DeactiveEnumerator() => StopRoutine(_routine);

    /// <summary>The next picture: any other than the last one; the only one, or none, when there are fewer than two.</summary>
    public int PickIndex(IRandomSource random)
    {
        if (bg.Count >= 2)
        {
            while (currentInterger == lastInterger)
                currentInterger = random.Range(0, bg.Count);
        }
        else
        {
            currentInterger = 0;
        }

        lastInterger = currentInterger;
        return currentInterger;
    }

    protected override void Start() => ActiveEnumerator();

    private IEnumerator CycleEnumerator()
    {
        var random = Host.Services.Get<IRandomSource>();
        while (true)
        {
            if (bg.Count > 0)
            {
                var picture = bg[PickIndex(random)];
                if (spriteRenderer1 != null)
                    spriteRenderer1.Sprite = picture;
                if (spriteRenderer2 != null)
                    spriteRenderer2.Sprite = picture;
            }

            yield return Interval;
        }
    }
}
