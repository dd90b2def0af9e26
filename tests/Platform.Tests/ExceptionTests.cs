/*
 * Checks that an exception thrown by a component's callback or coroutine is logged and stops
 * nothing else. Grumpy throws on demand, either in the callback named by ThrowIn or from one of
 * its routines. The tests run a few frames, then compare the static Journal, which shows what ran,
 * with the world's log, which shows what was reported.
 */
using System.Collections;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class ExceptionTests
{
    /// <summary>A probe with a name of its own, so the log line can be traced to it.</summary>
    private sealed class Grumpy : Probe
    {
        private IEnumerator Fragile()
        {
            Journal.Add("fragile 1");
            yield return null;
            throw new InvalidOperationException("fragile broke");
        }

        private IEnumerator Steady()
        {
            while (true)
            {
                Journal.Add("steady");
                yield return null;
            }
        }

        /// <summary>
        /// The unreachable yield makes this an iterator, so the exception comes from the first
        /// step. Without it the method would throw while being called, before any routine existed.
        /// </summary>
        private IEnumerator BrokenAtOnce()
        {
            throw new InvalidOperationException("broken from the first step");
#pragma warning disable CS0162
            yield break;
#pragma warning restore CS0162
        }
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("OnGUI")]
    public void An_exception_in_a_callback_is_logged_and_ends_only_that_call(string callback)
    {
        using var w = World.Of(s =>
        {
            s.CreateObject("Before").AddComponent<Probe>();
            s.CreateObject("Thrower").AddComponent<Grumpy>().ThrowIn = callback;
            s.CreateObject("After").AddComponent<Probe>();
        });

        w.Frames(3);

        // The journal line is written even for a call that throws, so this counts the throws. It
        // depends on the callback: Update runs three times here, and each throw must give one log
        // line.
        int thrown = Journal.Count($"Thrower.{callback}");
        Assert.True(thrown > 0);
        Assert.Equal(thrown, w.Log.Count);
        Assert.All(w.Log, line =>
        {
            Assert.Contains(nameof(Grumpy), line);
            Assert.Contains(callback, line);
            Assert.Contains("went wrong on purpose", line);
        });
        // Everyone else, the thrower included, carried on as usual.
        Assert.Equal(Journal.Count($"Before.{callback}"), Journal.Count($"After.{callback}"));
        Assert.Equal(3, Journal.Count("After.Update"));
        Assert.Equal(3, Journal.Count("Thrower.Update"));
        Assert.Equal(3, Journal.Count("Thrower.OnGUI"));
    }

    [Fact]
    public void An_exception_in_a_routine_ends_that_routine_only()
    {
        using var w = World.Of(s => s.CreateObject("Thrower").AddComponent<Grumpy>());
        w.Frames();
        var grumpy = World.Get<Grumpy>("Thrower");

        grumpy.StartCoroutine("Fragile");
        grumpy.StartCoroutine("Steady");
        grumpy.StartCoroutine("BrokenAtOnce");
        w.Frames(4);

        Assert.Equal(1, Journal.Count("fragile 1"));
        // The first step runs inside StartCoroutine and one more in each of the four frames, 1 + 4
        // = 5. Update also reaches 5, through the frame run before the routines started.
        Assert.Equal(5, Journal.Count("steady"));
        Assert.Equal(5, Journal.Count("Thrower.Update"));
        Assert.Equal(2, w.Log.Count);
        Assert.Contains(w.Log, l => l.Contains(nameof(Grumpy)) && l.Contains("BrokenAtOnce") && l.Contains("broken from the first step"));
        Assert.Contains(w.Log, l => l.Contains(nameof(Grumpy)) && l.Contains("Fragile") && l.Contains("fragile broke"));
        // Only "Steady" is left; the two routines that threw are no longer counted as running.
        Assert.Equal(1, w.Engine.Routines.RunningCount);
    }
}
