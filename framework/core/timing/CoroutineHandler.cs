/*
 * Starts routines on one of two hosts: the agent object, or a node that is added to the active
 * scene when first needed and goes with it. The Start overloads lead to the one that picks the
 * host by bindOnScene, after Wait has wrapped an instruction and its callback into a routine.
 * ForThisScene keeps the scene's node, and Stop and StopAllOnScene find it there.
 */
using System.Collections;
using EngineWait = Ondrel.Engine.Wait;

namespace QOR;

/// <summary>Hosts routines that have no object of their own: for the whole run, or until the active scene ends.</summary>
public sealed class CoroutineHandler : AgentObject<CoroutineHandler>
{
    public static Routine Start(IEnumerator routine, bool bindOnScene = false) =>
        (bindOnScene ? ForThisScene.CheckHost() : CheckAgent()).StartRoutine(routine);

    public static Routine Start(object? instruction, Action? callback, bool bindOnScene = false, bool repeating = false) =>
        Start(new Wait(instruction, callback, repeating), bindOnScene);

    public static Routine StartOnScene(IEnumerator routine) => Start(routine, bindOnScene: true);

    public static void Stop(Routine? handle) => handle?.Stop();

    public static void Stop(IEnumerator? routine)
    {
        if (routine is null)
            return;

        // An enumerator does not tell which host runs it, so both are asked.
        Instance?.StopRoutine(routine);
        ForThisScene.Host?.StopRoutine(routine);
    }

    public static void StopAllOnScene() => ForThisScene.Host?.StopRoutines();

    [Obsolete("Use 'new Wait(..)' OR 'Start(..)' instead.")]
    public static IEnumerator InstructionCallback(object? instruction, Action? callback, bool repeating = false) =>
        new Wait(instruction, callback, repeating);

    /// <summary>Waits for one instruction and calls back, once or again and again.</summary>
    public sealed class Wait(object? instruction, Action? callback, bool repeating = false) : IEnumerator
    {
        private bool _hasWaited;

        public Wait(float delay, Action? callback, bool repeating, bool realtime)
            : this(realtime ? new WaitRealtime(delay) : EngineWait.Seconds(delay), callback, repeating)
        {
        }

        public object? Current => instruction;

        /// <summary>
        /// The first call returns true so that the host waits on Current; the second runs the
        /// callback. A repeating wait then resets the instruction and returns true again, so one
        /// call both ends a round and begins the next.
        /// </summary>
        public bool MoveNext()
        {
            if (_hasWaited)
            {
                CatchedException.Guard(nameof(CoroutineHandler), callback);
                if (!repeating)
                    return false;
                Reset();
            }

            return _hasWaited = true;
        }

        public void Reset()
        {
            _hasWaited = false;
            try
            {
                (instruction as IEnumerator)?.Reset();
            }
            catch (NotSupportedException)
            {
                // An iterator method cannot start over; it is yielded again as it stands.
            }
        }
    }

    /// <summary>Runs on while the game is paused.</summary>
    public sealed class WaitRealtime(float time) : IEnumerator
    {
        /// <summary>
        /// Counted from construction, not from the first step. With a time of 2, built at 10 it is
        /// due at 12; a reset at 12.1 makes it due at 14.1.
        /// </summary>
        private double _due = Time.UnscaledNow + time;

        public object? Current => null;

        public bool MoveNext() => Time.UnscaledNow < _due;

        public void Reset() => _due = Time.UnscaledNow + time;
    }

    private sealed class ForThisScene
    {
        private Node? _host;

        /// <summary>
        /// A node destroyed with its scene counts as no host, so CheckHost adds a new one to the
        /// scene that is active by then.
        /// </summary>
        public static SceneElement? Host => Current._host is { IsDestroyed: false } host ? host : null;

        private static ForThisScene Current => Application.Current.Service<ForThisScene>();

        public static SceneElement CheckHost() =>
            Host ?? (Current._host = Application.Current.Scenes.Active.Add(new Node("CoroutineOnScene")));
    }
}
