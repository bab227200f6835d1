/*
 * Checks that an exception in scene code is logged with its message, its type, the callback it
 * came from and the place in our code. One component holds a failing lookup for each kind of
 * callback, and the FailsIn text chooses which one throws. BuildButton places it on a pressable
 * button, and the test then steps frames and presses the button, so that every kind of callback
 * gets its turn.
 */
using System.Numerics;
using System.Text.RegularExpressions;

namespace Zunta.Engine.Tests;

public class CallbackGuardTests
{
    /// <summary>A button whose one named callback looks up a key that is not there.</summary>
    private sealed class Faulty : Component
    {
        /// <summary>
        /// Stays empty, so each lookup throws a KeyNotFoundException that names the FailsIn text as
        /// the missing key.
        /// </summary>
        private readonly Dictionary<string, int> nothing = [];

        public string FailsIn { get; set; } = "";

        protected override void Start()
        {
            // The handler and the delayed call are set up before the possible failure, and each
            // throws only when its own case is chosen.
            GetComponent<PressControl>()!.Bind(Pressed);
            Invoke(nameof(Later), 0);
            if (FailsIn == "start")
            {
                _ = nothing[FailsIn];
            }
        }

        protected override void FixedUpdate()
        {
            if (FailsIn == "fixed step")
            {
                _ = nothing[FailsIn];
            }
        }

        protected override void Update()
        {
            if (FailsIn == "frame")
            {
                _ = nothing[FailsIn];
            }
            // The failure happens inside the lambda, but the log must name Update, the method that
            // holds it.
            Action inALambda = () => _ = nothing[FailsIn];
            if (FailsIn == "lambda")
            {
                inALambda();
            }
            if (FailsIn == "iterator")
            {
                // An iterator's body runs only when it is enumerated, so without Count nothing
                // would throw. The log must then name Looked as the place, though the failing
                // callback is still the frame's.
                _ = Looked().Count();
            }
        }

        private IEnumerable<int> Looked()
        {
            yield return nothing[FailsIn];
        }

        protected override void OnDebugGui()
        {
            if (FailsIn == "debug GUI")
            {
                _ = nothing[FailsIn];
            }
        }

        private void Later()
        {
            if (FailsIn == "delayed call")
            {
                _ = nothing[FailsIn];
            }
        }

        private void Pressed()
        {
            if (FailsIn == "press handler")
            {
                _ = nothing[FailsIn];
            }
        }
    }

    private static void BuildButton(Scene scene, string failsIn)
    {
        var camera = scene.CreateObject("camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var button = scene.CreateObject("button");
        button.AddComponent<BoxCollider>();
        button.AddComponent<PressControl>();
        // FailsIn is set after the component is added, so the "start" case also depends on Start
        // running later than AddComponent.
        button.AddComponent<Faulty>().FailsIn = failsIn;
        // Fails in the build itself, outside any component, so the log names the scene instead of
        // an object.
        if (failsIn == "build")
        {
            _ = new Dictionary<string, int>()[failsIn];
        }
    }

    /// <summary>
    /// Each pattern holds the class, method and file names as the log prints them, so renaming any
    /// of these means changing the rows too. Line numbers are left open. For the press handler, the
    /// owner is PressControl, which makes the call, while the place is Faulty's own method.
    /// </summary>
    [Theory]
    [InlineData("build", @"in the build of scene 0 ""test"", at CallbackGuardTests\.BuildButton \(CallbackGuardTests\.cs:\d+\)")]
    [InlineData("start", @"in the start callback of Faulty on ""button"", at Faulty\.Start \(CallbackGuardTests\.cs:\d+\)")]
    [InlineData("fixed step", @"in the fixed step of Faulty on ""button"", at Faulty\.FixedUpdate \(CallbackGuardTests\.cs:\d+\)")]
    [InlineData("frame", @"in the frame callback of Faulty on ""button"", at Faulty\.Update \(CallbackGuardTests\.cs:\d+\)")]
    [InlineData("lambda", @"in the frame callback of Faulty on ""button"", at Faulty\.Update \(CallbackGuardTests\.cs:\d+\)")]
    [InlineData("iterator", @"in the frame callback of Faulty on ""button"", at Faulty\.Looked \(CallbackGuardTests\.cs:\d+\)")]
    [InlineData("delayed call", @"in the delayed call of Faulty on ""button"", at Faulty\.Later \(CallbackGuardTests\.cs:\d+\)")]
    [InlineData("press handler", @"in the press handler of PressControl on ""button"", at Faulty\.Pressed \(CallbackGuardTests\.cs:\d+\)")]
    [InlineData("debug GUI", @"in the debug GUI callback of Faulty on ""button"", at Faulty\.OnDebugGui \(CallbackGuardTests\.cs:\d+\)")]
    public void A_failing_callback_logs_its_message_then_its_type_the_callback_whose_it_is_and_the_innermost_frame_of_our_code(string failsIn, string where)
    {
        var log = new CapturingLog();
        // The sink is static and must be in place before the engine starts, because the "build"
        // and "start" cases can fail early.
        Log.Sink = log;
        var engine = TestEngine.Start(scene => BuildButton(scene, failsIn));
        // Makes a fixed step as long as a frame, so the three frames below are sure to hold one.
        engine.Time.FixedDeltaTime = (float)TestEngine.Frame;

        engine.Steps(1);
        // Presses and releases at the centre of the screen, where the button is, to reach the
        // press handler.
        engine.Step(new InputSnapshot { PointerWentDown = true, PointerHeld = true, PointerPosition = new(640, 400) }, TestEngine.Frame);
        engine.Step(new InputSnapshot { PointerWentUp = true, PointerPosition = new(640, 400) }, TestEngine.Frame);

        var errors = log.Messages(LogLevel.Error).ToList();
        // Callbacks that run each frame fail repeatedly, so there may be more than two errors;
        // only the first pair is compared.
        Assert.True(errors.Count >= 2, string.Join("\n", errors));
        Assert.Equal($"The given key '{failsIn}' was not present in the dictionary.", errors[0]);
        Assert.Matches(new Regex("^KeyNotFoundException " + where + "$"), errors[1]);
    }
}
