/*
 * Runs the animator's layers: building them from the controller, changing their states on request
 * or by transition, and stepping them each frame. The layer array is built on first use and
 * discarded by ResetState, so queries and steps work on whatever array is current. LateStep calls
 * Step, which takes each layer in index order through time, cues, root motion, transition, fade
 * and pose. The IK pass and limb solving follow once the whole pose stands. Public methods taking
 * a layer index check it through ValidLayer, which logs a bad one.
 */
using System.Numerics;

namespace RescueHero.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Shared by animators without controller layers; it has no states, which makes it free-form,
    /// and the running values live in each animator's own AnimatorLayerState.
    /// </summary>
    private static readonly AnimatorLayer FreeFormBaseLayer = new("Base Layer");

    /// <summary>
    /// Null means the layers are rebuilt from their definitions at the next access.
    /// </summary>
    [NonSerialized] private AnimatorLayerState[]? _layers;

    private AnimatorLayerState[] Layers
    {
        get
        {
            if (_layers is not null) return _layers;
            var definitions = _controller is { Layers.Count: > 0 } c ? c.Layers : new List<AnimatorLayer> { FreeFormBaseLayer };
            _layers = new AnimatorLayerState[definitions.Count];
            for (int i = 0; i < definitions.Count; i++)
            {
                var layer = new AnimatorLayerState(definitions[i]);
                // Gets the layer directly because _layers is already assigned but only partly
                // filled here.
                EnterDefaultState(layer);
                _layers[i] = layer;
            }
            return _layers;
        }
    }

    private void EnterDefaultState(AnimatorLayerState layer)
    {
        var def = layer.Definition;
        if (def.IsFreeForm) return;
        var state = def.DefaultState is { } name ? def.FindState(name) : def.States[0];
        if (state is null)
        {
            World?.Log.Error($"{this}: layer '{def.Name}' has no default state '{def.DefaultState}'");
            state = def.States[0];
        }
        layer.Enter(state, state.Name, 0f);
    }

    public int LayerCount => Layers.Length;

    public string GetLayerName(int layer) => ValidLayer(layer) ? Layers[layer].Definition.Name : "";

    public int GetLayerIndex(string name)
    {
        var layers = Layers;
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].Definition.Name == name) return i;
        return -1;
    }

    public float GetLayerWeight(int layer) => ValidLayer(layer) ? Layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (ValidLayer(layer)) Layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    public bool GetIKPass(int layer) => ValidLayer(layer) && Layers[layer].IKPass;

    public void SetIKPass(int layer, bool on)
    {
        if (ValidLayer(layer)) Layers[layer].IKPass = on;
    }

    /// <summary>Plays the state on the layer from its start; a state already playing carries on.</summary>
    public void Play(string state, int layer = 0)
    {
        // A finished one-shot still counts as playing, since its name stays; the overload with a
        // normalized time restarts it.
        if (ValidLayer(layer) && Layers[layer].StateName == state) return;
        Play(state, layer, 0f);
    }

    /// <summary>Jumps to the state at <paramref name="normalizedTime"/> (0 its start, 1 the end of its clip).</summary>
    public void Play(string state, int layer, float normalizedTime)
    {
        if (!ValidLayer(layer)) return;
        var l = Layers[layer];
        AnimatorState? def = null;
        if (!l.Definition.IsFreeForm && (def = l.Definition.FindState(state)) is null)
        {
            World?.Log.Error($"{this}: layer '{l.Definition.Name}' has no state '{state}'");
            return;
        }
        l.Enter(def, state, normalizedTime);
        // Drops a running fade so the jump shows at full strength at once.
        l.Fade.Stop();
    }

    /// <summary>Plays the state from its start, fading its pose in over <paramref name="seconds"/> from the present one.</summary>
    public void CrossFade(string state, float seconds, int layer = 0)
    {
        if (ValidLayer(layer) && Layers[layer].StateName == state) return;
        Play(state, layer, 0f);
        if (ValidLayer(layer) && Layers[layer].State is { } s) BeginFade(Layers[layer], s, seconds);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        if (!ValidLayer(layer)) return new AnimatorStateInfo("", 0f, 0f, false);
        var l = Layers[layer];
        return new AnimatorStateInfo(l.StateName, (float)l.Time, l.Length, l.Loop);
    }

    public bool IsInState(string state, int layer = 0) => ValidLayer(layer) && Layers[layer].StateName == state;

    private bool ValidLayer(int layer)
    {
        if (layer >= 0 && layer < Layers.Length) return true;
        World?.Log.Error($"{this}: no layer {layer}");
        return false;
    }

    /// <summary>One animation step of <paramref name="delta"/> scaled seconds: time, cues, root motion, transitions, IK.</summary>
    private void Step(float delta)
    {
        var layers = Layers;
        var events = SceneObject.GetComponent<AnimationEvents>();
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            float step = delta * Speed * (l.State?.Speed ?? 1f);
            double from = l.Time;
            l.Time += step;
            bool fresh = l.FreshStart;
            // A step of zero keeps the flag, so a cue at time 0 still fires once time moves.
            if (step > 0f) l.FreshStart = false;
            if (events is not null && step > 0f && l.StateName.Length > 0)
            {
                // A one-shot's cues stop at its end: with length 1, a step from 0.95 to 1.05
                // reports 1.0, and the next has to below from, which ClipAdvanced ignores.
                double to = l.Loop || l.Length <= 0f ? l.Time : Math.Min(l.Time, l.Length);
                events.ClipAdvanced(l.StateName, from, to, l.Length, l.Loop, fresh);
                // The array in hand is then stale, so the rest of the step, IK included, is
                // dropped.
                if (_layers != layers) return; // a cue switched the controller or reset the animator
            }
            if (ApplyRootMotion && l.State is { } s) MoveRoot(s, step * l.Weight);
            // Comes before posing, so a state entered now is posed in this same frame.
            TakeTransition(l);
            // Uses delta rather than step, so playback speeds do not stretch a fade.
            l.Fade.Advance(delta);
            PoseLayer(l);
        }
        RunIKPass(layers);
        SolveLimbs();
    }

    private void MoveRoot(AnimatorState state, float seconds)
    {
        if (state.RootVelocity != Vector3.Zero) Transform.Translate(state.RootVelocity * seconds, Space.Self);
        if (state.RootTurnSpeed != 0f) Transform.Rotate(Vector3.UnitY, state.RootTurnSpeed * seconds, Space.Self);
    }

    /// <summary>At most one transition per layer and frame: any-state ones first, then those of the current state, in order.</summary>
    private void TakeTransition(AnimatorLayerState layer)
    {
        var transitions = layer.Definition.Transitions;
        if (transitions.Count == 0) return;
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var t in transitions)
            {
                // An any-state transition skips the state it leads to, or a lasting condition
                // would re-enter it every frame.
                bool applies = pass == 0 ? t.From is null && t.To != layer.StateName : t.From == layer.StateName;
                if (!applies || !Ready(t, layer)) continue;
                var target = layer.Definition.FindState(t.To);
                if (target is null)
                {
                    World?.Log.Error($"{this}: transition {t} leads to no state");
                    continue;
                }
                // Layers share parameters, so a trigger consumed here already reads as unset for
                // later layers in this step.
                ConsumeTriggers(t);
                layer.Enter(target, target.Name, 0f);
                BeginFade(layer, target, t.Duration);
                return;
            }
        }
    }

    private bool Ready(AnimatorTransition t, AnimatorLayerState layer)
    {
        // The time is not wrapped: with length 2 and exit 0.75 this passes from 1.5 seconds on, in
        // later rounds of a loop too.
        if (t.ExitTime is { } exit && layer.NormalizedTime < exit) return false;
        foreach (var c in t.ConditionList)
            if (!c.Holds(ConditionValue(c.Parameter))) return false;
        return true;
    }
}
