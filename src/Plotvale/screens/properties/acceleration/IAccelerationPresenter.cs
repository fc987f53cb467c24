using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Acceleration;

/// <summary>One running activity the acceleration window shortens: by a rewarded video or at once for hard currency.</summary>
public interface IAccelerationPresenter : IPresenter<IAccelerationView>
{
    void Accelerate();

    void Finish();

    string GetName();

    int GetCost();

    float GetTimeLeft();

    void SetWindow(WindowBase window);

    /// <summary>Offered because every worker is busy: finishing this job frees one for what the player asked to start.</summary>
    bool FreesAWorker => false;
}

public interface IAccelerationView
{
    void FailedToAccelerate();

    void Accelerated();

    void Finished();

    void FailedToFinish();

    event EventHandler? Destroying;
}
