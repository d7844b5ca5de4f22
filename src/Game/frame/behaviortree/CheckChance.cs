namespace FrameWork.BehaviorTree;

/// <summary>Compares a chance in percent with a draw from 0 to 99 of the seeded random source.</summary>
public class CheckChance(int chance, CheckChance.CheckChanceParam param) : BTPrecondition
{
    public enum CheckChanceParam { GreaterThan = 0, LessThan = 1 }

    public override bool Check()
    {
        int draw = Global.RandomRange(0, 100);
        return param == CheckChanceParam.GreaterThan ? chance > draw : chance < draw;
    }
}
