using Norvane.Feedback;
using Orl.Debugging;

namespace Norvane;

/// <summary>
/// Plays the presentation's steps one after another. The model runs ahead, and the match waits until the screen has caught up.
/// </summary>
public sealed class FeedbackController
{
    private const string Channel = "FeedbackController";
    private const int Idle = -1;

    private readonly List<IFeedback> m_Queue = [];
    private readonly Dictionary<Type, List<FeedbackCallback>> m_CallbackList = [];
    private int m_CurrentIndex = Idle;
    private bool m_ForceReset;

    public static FeedbackController Instance => Engine.Local<FeedbackController>();

    /// <summary>Adds a step to the end of the run. It starts in a later <see cref="Update"/>.</summary>
    public void Append(IFeedback feedback) => m_Queue.Add(feedback);

    /// <summary>Whether no step is playing. This stays true between an <see cref="Append"/> and the next <see cref="Update"/>.</summary>
    public bool IsFinished() => m_CurrentIndex == Idle;

    /// <summary>Has the next <see cref="Update"/> end the playing step and all that wait.</summary>
    public void ForceResetFlag() => m_ForceReset = true;

    /// <summary>Advances the run by one frame, and then carries out a reset that was asked for.</summary>
    public void Update()
    {
        if (IsFinished())
            Start();
        if (!IsFinished())
            Advance(m_Queue[m_CurrentIndex]);
        if (m_ForceReset)
            ForceReset();
    }

    public void Start()
    {
        if (m_Queue.Count > 0)
            m_Queue[m_CurrentIndex = 0].OnStart();
    }

    /// <summary>Drops the run without ending anything.</summary>
    public void Reset()
    {
        m_CurrentIndex = Idle;
        m_Queue.Clear();
    }

    /// <summary>Calls back when a step of exactly the class <paramref name="feedback"/> ends: every time, or the next time only.</summary>
    public void RegisterCallback(Type feedback, Action callback, bool persistent)
    {
        if (!m_CallbackList.TryGetValue(feedback, out var callbacks))
            m_CallbackList[feedback] = callbacks = [];

        if (callbacks.Exists(known => known.Callback == callback))
            M.LogWarning(Channel, $"Callback already registed for {feedback.Name}");
        else
            callbacks.Add(new FeedbackCallback(persistent, callback));
    }

    public void UnregisterCallback(Type feedback, Action callback)
    {
        if (m_CallbackList.TryGetValue(feedback, out var callbacks))
            callbacks.RemoveAll(known => known.Callback == callback);
        else
            M.LogError(Channel, $"Entry {feedback.Name} doesn't exist.");
    }

    /// <summary>Ends a step so that its failure cannot keep the others from ending.</summary>
    internal static void End(IFeedback step) => Log.Guard(step, static ending => ending.OnEnd());

    private void Advance(IFeedback step)
    {
        if (!step.IsFinished())
        {
            step.OnUpdate();
            return;
        }

        End(step);
        InvokeCallbacks(step.GetType());
        if (++m_CurrentIndex < m_Queue.Count)
            m_Queue[m_CurrentIndex].OnStart();
        else
            Reset();
    }

    private void ForceReset()
    {
        for (var i = Math.Max(m_CurrentIndex, 0); i < m_Queue.Count; i++)
            End(m_Queue[i]);
        m_ForceReset = false;
        Reset();
    }

    private void InvokeCallbacks(Type feedback)
    {
        if (!m_CallbackList.TryGetValue(feedback, out var callbacks))
            return;

        callbacks.ForEach(static known => known.Callback());
        callbacks.RemoveAll(static known => !known.Persistent);
    }

    private readonly record struct FeedbackCallback(bool Persistent, Action Callback);
}
