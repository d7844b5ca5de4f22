namespace Outpost.Benchmarks;

/// <summary>One named measurement of <c>./run bench</c>. Every implementation in this project is found and run.</summary>
internal interface IBenchmark
{
    string Name { get; }

    void Run(Report report);
}
