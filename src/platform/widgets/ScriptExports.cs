[assembly: ScriptableAssembly("Engine")]
