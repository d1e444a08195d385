--- Calls action(...) and logs its error, if any: for loops in which one failure must not cost the others their turn.
return function(action, ...)
    local isDone, problem = xpcall(action, debug.traceback, ...)
    if not isDone then
        Vurn.Log.Error("{0}", problem)
    end
end
