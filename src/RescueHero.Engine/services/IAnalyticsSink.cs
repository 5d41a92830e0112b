namespace RescueHero.Engine.Services;

/// <summary>Where analytics events go. A sink must never throw into the game.</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsEvent analyticsEvent);
}
