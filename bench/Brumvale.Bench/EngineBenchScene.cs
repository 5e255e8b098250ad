using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Engine.Tweens;

namespace Brumvale.Bench;

/// <summary>
/// The objects of the engine benchmark. Every object ticks (a spinner per frame or a drifter per physics
/// step); every third one runs a routine and a delayed call; every second one keeps a chain of tweens going.
/// </summary>
internal static class EngineBenchScene
{
    public static void Build(Scene scene, int objects)
    {
        scene.Tweens.SetCapacity(objects * 2);
        scene.Routines.Reserve(objects);
        scene.BeginBuild();
        for (var i = 0; i < objects; i++)
        {
            var obj = scene.CreateObject("bench").At(i % 40, i / 40);
            if (i % 2 == 0)
            {
                obj.AddComponent<Spinner>();
                obj.AddComponent<Tweener>().Seed = i;
            }
            else
            {
                obj.AddComponent<Drifter>();
            }

            if (i % 3 == 0)
            {
                obj.AddComponent<Pulser>().Phase = i % 10;
            }
        }

        scene.EndBuild();
    }

    internal sealed class Spinner : Component
    {
        protected internal override void OnFrame() => Transform.LocalRotation += 90f * Scene.Time.DeltaTime;
    }

    internal sealed class Drifter : Component
    {
        private float _velocity = 1f;

        protected internal override void OnPhysicsStep()
        {
            var p = Transform.LocalPosition;
            if (p.Y > 30f || p.Y < 0f)
            {
                _velocity = -_velocity;
            }

            Transform.LocalPosition = p + new Vector3(0f, _velocity * GameTime.FixedStep, 0f);
        }
    }

    /// <summary>A routine cycling through every kind of wait, and a delayed call that schedules itself again.</summary>
    internal sealed class Pulser : Component
    {
        /// <summary>Spreads the pulsers over ten frames, so that the load is even rather than in lockstep.</summary>
        public int Phase { get; set; }

        protected internal override void OnStart()
        {
            StartRoutine(Pulse());
            Invoke(nameof(Blink), 0.25f + (Phase / 60f));
        }

        private IEnumerator<Wait> Pulse()
        {
            yield return Wait.Seconds(Phase / 60f);
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                yield return Wait.Realtime(0.05f);
                yield return Wait.NextFrame;
            }
        }

        private void Blink()
        {
            Invoke(nameof(Blink), 0.25f);
        }
    }

    /// <summary>Starts the next kind of tween whenever one completes, and every second kills its tweens mid-way and restarts.</summary>
    internal sealed class Tweener : Component, IFadeable
    {
        private Action? _next;
        private int _step;
        private int _frames;

        public int Seed { get; set; }

        public float Alpha { get; set; } = 1f;

        protected internal override void OnStart()
        {
            _next = Next;
            _step = Seed;
            Next();
        }

        protected internal override void OnFrame()
        {
            if ((++_frames + (Seed / 2)) % 60 == 0)
            {
                Scene.Tweens.Kill(Transform);
                Scene.Tweens.Kill(this);
                Next();
            }
        }

        private void Next()
        {
            var tweens = Scene.Tweens;
            var duration = 0.2f + ((_step % 5) * 0.1f);
            var handle = (_step++ % 5) switch
            {
                0 => tweens.MoveBy(Transform, new Vector3(_step % 2 == 0 ? 0.5f : -0.5f, 0f, 0f), duration),
                1 => tweens.ScaleTo(Transform, new Vector3(1.2f, 0.8f, 1f), duration).SetEase(Ease.OutBack),
                2 => tweens.RotateTo(Transform, 350f, duration),
                3 => tweens.ShakePosition(Transform, duration, 0.1f, 30, 90f, fadeOut: true),
                _ => tweens.FadeTo(this, Alpha > 0.5f ? 0f : 1f, duration).SetEase(Ease.InOutSine),
            };
            handle.OnComplete(_next!);
        }
    }
}
