namespace Spinworks.Boosts;

// Placeholder of the skill-card controller's public surface so the adverts and panel can be built beside it.
// Every body is replaced by the skill-card developer.
public sealed partial class SelectiveHandler
{
    public enum SkillType { AllWheel = 0, RandomWheel = 1, GreenBall = 2, PurpleBall = 3, Switch = 4 }

    public void ActivateTheSkill(int id) => throw new NotImplementedException();
    public void ActivateTheSkillRewarded(int id) => throw new NotImplementedException();
    public void CloseTheSelective() => throw new NotImplementedException();
    public void GiveAllWheelBoost() => throw new NotImplementedException();
    public void GiveRandomWheelBonus() => throw new NotImplementedException();
    public void AddAGreenBall() => throw new NotImplementedException();
    public void AddAPurpleBall() => throw new NotImplementedException();
    public void AddASwitch() => throw new NotImplementedException();
    public void CheckSWMs() => throw new NotImplementedException();
}
