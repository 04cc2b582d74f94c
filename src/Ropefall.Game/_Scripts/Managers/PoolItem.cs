using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>One template the pool keeps copies of, and how many it makes up front.</summary>
public class PoolItem
{
    public PoolItem(Template template, int amount)
    {
        this.template = template;
        this.amount = amount;
    }

    public Template template;
    public int amount;
}
