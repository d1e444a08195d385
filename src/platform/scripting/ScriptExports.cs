using Vurn.Engine;

[assembly: ScriptableAssembly("Engine")]
