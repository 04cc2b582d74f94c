namespace Ropefall;

public enum RunMode
{
    Play,
    Help,
    Sim,
    Bench,
}
